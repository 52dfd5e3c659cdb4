using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Scenes.Kit;

/// <summary>Small builders for plain scene objects, shared by the mission builders.</summary>
public static class SceneKit
{
    /// <summary>An object under a parent, placed at a world position.</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 worldPosition) =>
        Child(parent.Transform, name, worldPosition);

    /// <summary>An object under a parent transform, placed at a world position.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 worldPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, keepWorldPose: false);
        go.Transform.Position = worldPosition;
        return go;
    }

    /// <summary>
    /// An inactive object under the templates holder: it is only ever copied, so it must not run or be
    /// drawn itself.
    /// </summary>
    public static GameObject Template(GameObject templates, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(templates.Transform, keepWorldPose: false);
        go.SetActive(false);
        return go;
    }
}
