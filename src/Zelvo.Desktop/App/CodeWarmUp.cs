using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Zelvo.Desktop.App;

/// <summary>
/// Compiles the game's own code on idle cores while the window opens and the server starts: the framework ships
/// precompiled, our assemblies do not, and the first frames of the game scene and the server's first answers would
/// otherwise compile their methods on the thread the player waits for.
/// </summary>
internal static class CodeWarmUp
{
    // With few cores the compiling would compete with the window and the server instead of running beside them.
    private const int MinimumCores = 4;

    public static void Start(params Assembly[] assemblies)
    {
        if (Environment.ProcessorCount < MinimumCores) return;
        // The file reads of the check run on the workers too, off the window's thread.
        foreach (var assembly in assemblies) _ = Task.Run(() => { if (!IsPrecompiled(assembly)) Prepare(assembly); });
    }

    /// <summary>
    /// Whether the assembly carries ReadyToRun code (a published build, and the Release build on Linux): its methods
    /// are already compiled, and preparing every one of them would only load code and types the game never uses.
    /// </summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        if (string.IsNullOrEmpty(assembly.Location)) return false;
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var pe = new PEReader(file);
            return pe.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
    }

    private static void Prepare(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.OfType<Type>()];
        }
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(declared))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                PrepareOne(method.MethodHandle);
            }
            foreach (var constructor in type.GetConstructors(declared)) PrepareOne(constructor.MethodHandle);
        }
    }

    private static void PrepareOne(RuntimeMethodHandle handle)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(handle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // A method that cannot be compiled ahead is compiled when called, as it would have been.
        }
    }
}
