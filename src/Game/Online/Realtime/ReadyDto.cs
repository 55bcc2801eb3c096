/*
 * Carries level as four bytes; fewer on reading leave it unchanged.
 */
namespace Game.Online.Realtime;

public class ReadyDto : BaseDto
{
    public int level;

    protected override void DoSerialize(BinaryWriter writer) => writer.Write(level);

    protected override void DoDesserialize(BinaryReader reader) => level = reader.ReadInt32();
}
