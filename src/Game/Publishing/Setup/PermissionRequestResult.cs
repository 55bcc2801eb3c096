namespace Game.Publishing.Setup;

// The platform's answer to a permission request: each asked name with whether it was granted.
public class PermissionRequestResult
{
    public List<(string Permission, bool Granted)> Results { get; } = [];

    public static PermissionRequestResult Create(string[] names, bool[] granted)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(granted);
        var result = new PermissionRequestResult();
        for (var i = 0; i < Math.Min(names.Length, granted.Length); i++) result.Results.Add((names[i], granted[i]));
        return result;
    }

    public bool IsGranted(string name) => Results.FirstOrDefault(r => r.Permission == name).Granted;

    public override string ToString() => "[" + string.Join(", ", Results) + "]";
}
