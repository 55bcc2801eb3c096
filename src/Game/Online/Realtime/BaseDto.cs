using Engine.Logging;

namespace Game.Online.Realtime;

// A real-time match message: its fields in slot order, little-endian, with no type tag, so the receiver must know
// which message it reads.
public class BaseDto
{
    public byte[] Serialize()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        DoSerialize(writer);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>Reads the fields back; a missing or short message is logged, leaves the fields as they were and answers false.</summary>
    public bool Desserialize(byte[]? bytes)
    {
        var name = GetType().Name;
        if (bytes is null)
        {
            Log.Error(name + " - no bytes to read; message ignored");
            return false;
        }
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        try
        {
            DoDesserialize(reader);
        }
        catch (EndOfStreamException)
        {
            Log.Error(name + " - message of " + bytes.Length + " bytes is too short; ignored");
            return false;
        }
        // Without a type tag, bytes left over usually mean another kind of message was read as this one.
        var left = bytes.Length - reader.BaseStream.Position;
        if (left > 0) Log.Warning(name + " - " + left + " bytes left over after the message; ignored");
        return true;
    }

    protected virtual void DoSerialize(BinaryWriter writer)
    {
    }

    protected virtual void DoDesserialize(BinaryReader reader)
    {
    }
}
