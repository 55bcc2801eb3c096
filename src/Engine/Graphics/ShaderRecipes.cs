using Engine.Core;

namespace Engine.Graphics;

/// <summary>The host's recipes by name: the built-in ones plus those the game registers.</summary>
public static class ShaderRecipes
{
    internal static ShaderRecipe Fallback { get; } = new TexturedRecipe(Material.DefaultRecipe, Blend.Alpha);

    private static readonly ShaderRecipe[] BuiltIn =
    [
        new TexturedRecipe("Sprite", Blend.Alpha),
        Fallback,
        new TexturedRecipe("Additive", Blend.Additive),
        new DetailRecipe(),
        new DiscolorRecipe(),
        new HueShiftRecipe(),
        new CrossfadeRecipe(),
    ];

    /// <summary>Adds or replaces the recipe of that name on this host.</summary>
    public static void Register(ShaderRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var registry = Registry;
        registry.Recipes[recipe.Name] = recipe;
        registry.Version++;
    }

    /// <summary>The recipe of that name, reusing <paramref name="cache"/> while this host registered nothing new since it was made.</summary>
    internal static ShaderRecipe Resolve(string name, ref (object? Registry, int Version, ShaderRecipe? Recipe) cache)
    {
        var registry = Registry;
        if (cache.Recipe is not null && ReferenceEquals(cache.Registry, registry) && cache.Version == registry.Version) return cache.Recipe;
        var recipe = registry.Recipes.GetValueOrDefault(name) ?? Fallback;
        cache = (registry, registry.Version, recipe);
        return recipe;
    }

    public static ShaderRecipe? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Registry.Recipes.GetValueOrDefault(name);
    }

    // Without a host (a material made by a tool) only the built-in recipes are known.
    private static RecipeRegistry Registry => EngineHost.CurrentOrNull?.State<RecipeRegistry>() ?? new RecipeRegistry();

    private sealed class RecipeRegistry
    {
        public Dictionary<string, ShaderRecipe> Recipes { get; } = BuiltIn.ToDictionary(r => r.Name, StringComparer.Ordinal);

        public int Version { get; set; }
    }
}
