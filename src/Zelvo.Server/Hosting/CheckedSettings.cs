using Zelvo.Server.Economy;
using Zelvo.Server.Facebook;
using Zelvo.Server.Limits;

namespace Zelvo.Server.Hosting;

/// <summary>The settings read at start, every one bound and checked before anything is opened or listens.</summary>
public sealed record CheckedSettings(
    ServerSettings Server,
    TimeZoneInfo Zone,
    StorageSettings Storage,
    FacebookSettings Facebook,
    LimitSettings Limits,
    EconomyRules Economy);
