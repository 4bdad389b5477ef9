namespace Zelvo.Engine.Backend;

/// <summary>The backend services a host runs on.</summary>
public sealed record Platform(IRenderBackend Render, IInputBackend Input, IAudioBackend Audio, ISystemBackend System);
