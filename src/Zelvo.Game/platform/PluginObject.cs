namespace Zelvo.Game.Platform;

/// <summary>An object of the device plug-in, called by method name as the phone bridge calls its Java objects.</summary>
public abstract class PluginObject
{
    public void Call(string methodName, params object?[] args) => Invoke(methodName, args);

    public TResult Call<TResult>(string methodName, params object?[] args)
    {
        var result = Invoke(methodName, args);
        return result is TResult typed
            ? typed
            : throw new InvalidCastException($"Plug-in method \"{methodName}\" answered {result?.GetType().Name ?? "nothing"}, not {typeof(TResult).Name}.");
    }

    protected abstract object? Invoke(string methodName, object?[] args);
}
