namespace Game.GameCore;

// Template names the game loads by key.
public static class PlayerKey
{
    public const string Pavo_Button_Effect = "particle_getfree";
    public const string Pavo_SkinnedMesh_Effect = "Pavo_SkinnedMesh_Effect";
}
