using System.Reflection;

namespace Vornalink.Platform;

/// <summary>Marks a static class that builds the scene of this name: it has <c>public static void Build(Engine engine)</c>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks a static class that adds resources to the manifest: <c>public static void Install(Resources resources)</c>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ArtAttribute : Attribute;

/// <summary>
/// Marks a class whose statics screens hand each other; its <c>public static void ResetHandOver()</c>
/// puts them back to the values a fresh start of the program finds.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HandOverAttribute : Attribute;

/// <summary>
/// Finds the scenes, art and hand-over values declared in an assembly, so that each screen lives
/// in its own files and no central list has to be kept in step.
/// </summary>
[System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The program keeps the game's assembly whole (TrimmerRootAssembly): no type of it is trimmed away.")]
[System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The program keeps the game's assembly whole: every method of its types is there.")]
[System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The program keeps the game's assembly whole: every method of its types is there.")]
public static class Discovery
{
    // The classes that can carry the marks: the assembly's own top-level classes, not the many
    // the compiler nests in them for lambdas and iterators. Looked up once per assembly.
    private static readonly Dictionary<Assembly, Type[]> candidates = [];

    private static Type[] Candidates(Assembly assembly)
    {
        lock (candidates)
        {
            if (!candidates.TryGetValue(assembly, out var types))
                candidates[assembly] = types = [.. assembly.GetTypes().Where(t => t.IsClass && !t.IsNested)];
            return types;
        }
    }

    public static IEnumerable<(string name, Action<Engine> build)> Scenes(Assembly assembly) =>
        from type in Candidates(assembly)
        let attr = type.GetCustomAttribute<SceneAttribute>()
        where attr != null
        let method = type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, [typeof(Engine)])
            ?? throw new InvalidOperationException($"{type.Name} has no public static Build(Engine)")
        orderby attr.Name
        select (attr.Name, (Action<Engine>)method.CreateDelegate(typeof(Action<Engine>)));

    public static IEnumerable<Action<Resources>> Art(Assembly assembly) =>
        from type in Candidates(assembly)
        where type.IsDefined(typeof(ArtAttribute), false)
        orderby type.FullName
        let method = type.GetMethod("Install", BindingFlags.Public | BindingFlags.Static, [typeof(Resources)])
            ?? throw new InvalidOperationException($"{type.Name} has no public static Install(Resources)")
        select (Action<Resources>)method.CreateDelegate(typeof(Action<Resources>));

    public static IEnumerable<Action> HandOverResets(Assembly assembly) =>
        from type in Candidates(assembly)
        where type.IsDefined(typeof(HandOverAttribute), false)
        orderby type.FullName
        let method = type.GetMethod("ResetHandOver", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} has no public static ResetHandOver()")
        select (Action)method.CreateDelegate(typeof(Action));
}
