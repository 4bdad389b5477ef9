using Zelvo.Engine.Hosting;

namespace Zelvo.Game.App;

/// <summary>
/// The game's static names read and write the current host's objects through here, so every host (a test's, the
/// desktop's one) keeps its own managers, state and services.
/// </summary>
public static class PerHost
{
    /// <summary>The current host's object of type <typeparamref name="T"/>; null where there is none or no host is current.</summary>
    public static T? Find<T>() where T : class => GameHost.CurrentOrNull?.Services.Find<T>();

    /// <summary>Puts <paramref name="item"/> as the current host's object of its type (null empties the place).</summary>
    public static void Put<T>(T? item) where T : class => GameHost.Current.Services.Set(item);

    /// <summary>The current host's state object of type <typeparamref name="T"/>, made fresh with the host.</summary>
    public static T State<T>() where T : class, new() => GameHost.Current.Services.Get<T>();
}
