/*
 * Carries randomSeed as one four-byte int, written and read by the matching overrides.
 */
namespace Game.Online.Realtime;

public class SyncRealtimeDto : BaseDto
{
    public int randomSeed;

    protected override void DoSerialize(BinaryWriter writer) => writer.Write(randomSeed);

    protected override void DoDesserialize(BinaryReader reader) => randomSeed = reader.ReadInt32();
}
