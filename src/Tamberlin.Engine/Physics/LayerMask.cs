namespace Tamberlin.Engine;

/// <summary>Layer names and bit masks of the live engine. A mask has bit n set for layer n.</summary>
public static class LayerMask
{
    private static LayerSettings Layers => GameEngine.Current.Physics.Layers;

    /// <summary>The layer with this name, or −1.</summary>
    public static int NameToLayer(string layerName) => Layers.Find(layerName);

    /// <summary>The name of the layer; "" for an unnamed layer or a number outside 0..31.</summary>
    public static string LayerToName(int layer) => Layers.NameOf(layer);

    /// <summary>The mask of the named layers. An unknown name adds nothing and is reported in the log.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = Layers.Find(name);
            if (layer >= 0) mask |= 1 << layer;
            else Log.Warning($"LayerMask.GetMask: no layer is named \"{name}\"");
        }
        return mask;
    }

    /// <summary>Names one of the content layers (3 and 6 to 31); the built-in names are fixed.</summary>
    public static void SetLayerName(int layer, string layerName) => Layers.SetName(layer, layerName);
}
