using System.Numerics;

namespace Zakidavos.Engine;

/// <summary>A named recipe that builds a scene-object tree with its components and field values.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a fresh tree in the current world; created hooks run once the tree is complete.</summary>
    public SceneObject Instantiate() => World.Current.Instantiate(this);

    internal SceneObject Build() => _build();

    public override string ToString() => $"Template({Name})";
}

public sealed partial class World
{
    /// <summary>Builds a template's tree as a root named template name + "(Clone)".</summary>
    public SceneObject Instantiate(Template template) => Instantiate(template, null, null, null);

    public SceneObject Instantiate(Template template, Transform parent) => Instantiate(template, null, null, parent);

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, (Vector3?)position, rotation, parent);

    /// <summary>Builds a template's tree as a root of the given name (a pool's numbered instance).</summary>
    internal SceneObject Instantiate(Template template, string name) => Instantiate(template, null, null, null, name);

    private SceneObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent, string? name = null)
    {
        var prev = _current;
        _current = this;
        SceneObject obj;
        using (BeginBuild())
        {
            obj = template.Build();
            obj.Name = name ?? template.Name + "(Clone)";
            obj.TemplateName = template.Name;
            if (parent != null) obj.Transform.SetParent(parent, false);
            if (position.HasValue) obj.Transform.Position = position.Value;
            if (rotation.HasValue) obj.Transform.Rotation = rotation.Value;
        }
        _current = prev;
        return obj;
    }

    /// <summary>Deep-copies a live object: tree, components and field values, inner references remapped.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false) =>
        Instantiate(original, parent, worldPositionStays, null);

    /// <summary>Deep-copies a live object as a root of the given name (a pool's numbered instance).</summary>
    internal SceneObject Instantiate(SceneObject original, string name) => Instantiate(original, null, false, name);

    private SceneObject Instantiate(SceneObject original, Transform? parent, bool worldPositionStays, string? name)
    {
        SceneObject copy;
        using (BeginBuild())
        {
            copy = Cloner.Clone(this, original);
            copy.Name = name ?? original.Name + "(Clone)";
            copy.TemplateName = original.TemplateName.Length > 0 ? original.TemplateName : original.Name;
            if (parent != null) copy.Transform.SetParent(parent, worldPositionStays);
        }
        return copy;
    }

    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy;
        using (BeginBuild())
        {
            copy = Instantiate(original, parent);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        return copy;
    }

    /// <summary>Deep-copies the tree of a component's object and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.Object, parent);
        var index = IndexOf(original.Object.Components, original);
        return (T)copy.Components[index];
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == c) return i;
        return -1;
    }
}
