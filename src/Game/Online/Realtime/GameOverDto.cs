/*
 * Carries score as four bytes; write and read must stay in step.
 */
namespace Game.Online.Realtime;

public class GameOverDto : BaseDto
{
    public int score;

    protected override void DoSerialize(BinaryWriter writer) => writer.Write(score);

    protected override void DoDesserialize(BinaryReader reader) => score = reader.ReadInt32();
}
