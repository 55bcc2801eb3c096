using Engine.Core;

namespace Engine.Scene;

/// <summary>The 32 object layers by number and name; 0 "Default" and 5 "UI" are built in.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Ui = 5;

    /// <summary>A mask holding every layer.</summary>
    public static int All => ~0;

    private static string?[] Names => EngineHost.Current.State<LayerNames>().Names;

    /// <summary>The layer of that name, or -1.</summary>
    public static int ByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Array.IndexOf(Names, name);
    }

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string NameOf(int layer) => (uint)layer < Count ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var mask = 0;
        foreach (var name in names)
        {
            var layer = ByName(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, Count - 1);
        ArgumentException.ThrowIfNullOrEmpty(name);
        Names[layer] = name;
    }

    private sealed class LayerNames
    {
        public string?[] Names { get; } = CreateBuiltIn();

        private static string?[] CreateBuiltIn()
        {
            var names = new string?[Count];
            names[Default] = "Default";
            names[Ui] = "UI";
            return names;
        }
    }
}
