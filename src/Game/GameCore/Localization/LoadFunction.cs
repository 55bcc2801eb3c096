namespace Game.GameCore.Localization;

// Fetches a localisation asset's bytes by resource name; none when there is no such asset.
public delegate byte[]? LoadFunction(string path);
