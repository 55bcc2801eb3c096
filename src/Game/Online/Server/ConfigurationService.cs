using Engine.Injection;
using Game.Foundation.DataTree;
using Game.Kernel.Application;

namespace Game.Online.Server;

// Reads the server settings of configuration "connection".
public class ConfigurationService
{
    public const string ConnectionConfig = "connection";
    public const string ServerKey = "server";
    public const string SyncTypeKey = "syncType";
    public const string SyncOff = "Off";
    public const string NotAvailable = "N/A";

    private DataElement? _connection;

    [PostConstruct]
    public void Init() => _connection = GameApplication.GetConfiguration(ConnectionConfig);

    public string GetConfigParam(string key) => Read(_connection ?? GameApplication.GetConfiguration(ConnectionConfig), key) ?? NotAvailable;

    public string GetServerUrl() => GetConfigParam(ServerKey);

    // Sync "Off" in any letter case; a missing key means the default, continuous sync.
    public bool IsSyncOff() => string.Equals(GetConfigParam(SyncTypeKey).Trim(), SyncOff, StringComparison.OrdinalIgnoreCase);

    // The key's value as text, or null when the configuration or the key is missing.
    internal static string? Read(DataElement configuration, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var value = configuration[key];
        return value is null || value.IsNull ? null : value.ToString();
    }
}
