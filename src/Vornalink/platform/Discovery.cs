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
public static class Discovery
{
    public static IEnumerable<(string name, Action<Engine> build)> Scenes(Assembly assembly) =>
        from type in assembly.GetTypes()
        let attr = type.GetCustomAttribute<SceneAttribute>()
        where attr != null
        let method = type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, [typeof(Engine)])
            ?? throw new InvalidOperationException($"{type.Name} has no public static Build(Engine)")
        orderby attr.Name
        select (attr.Name, (Action<Engine>)method.CreateDelegate(typeof(Action<Engine>)));

    public static IEnumerable<Action<Resources>> Art(Assembly assembly) =>
        from type in assembly.GetTypes()
        where type.GetCustomAttribute<ArtAttribute>() != null
        orderby type.FullName
        let method = type.GetMethod("Install", BindingFlags.Public | BindingFlags.Static, [typeof(Resources)])
            ?? throw new InvalidOperationException($"{type.Name} has no public static Install(Resources)")
        select (Action<Resources>)method.CreateDelegate(typeof(Action<Resources>));

    public static IEnumerable<Action> HandOverResets(Assembly assembly) =>
        from type in assembly.GetTypes()
        where type.GetCustomAttribute<HandOverAttribute>() != null
        orderby type.FullName
        let method = type.GetMethod("ResetHandOver", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} has no public static ResetHandOver()")
        select (Action)method.CreateDelegate(typeof(Action));
}
