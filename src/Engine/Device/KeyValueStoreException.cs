namespace Engine.Device;

/// <summary>Thrown by <see cref="KeyValueStore.Save"/> when the store's file cannot be written.</summary>
public sealed class KeyValueStoreException(string message, Exception? inner = null) : IOException(message, inner);
