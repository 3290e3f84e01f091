using Engine.Core;

namespace MARVIX.Ads;

/// <summary>The two templates a native ad is placed from: a screen element and a world object, each with an icon as first child.</summary>
public static class NativeAdTemplates
{
    public const string UIObjectName = "NativeAdUIObject";
    public const string WorldObjectName = "NativeAdWorldObject";

    public static GameObject CreateUIObject() => Create(UIObjectName, ui: true);

    public static GameObject CreateWorldObject() => Create(WorldObjectName, ui: false);

    private static GameObject Create(string name, bool ui)
    {
        var root = new GameObject(name, ui);
        var icon = new GameObject("Icon", root.Transform, ui);
        icon.AddComponent<NativeAdIcon>();
        return root;
    }
}
