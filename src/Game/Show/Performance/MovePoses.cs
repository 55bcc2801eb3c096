namespace Game.Show.Performance;

// The pose of each of the sixteen moves, as its card draws the little skater and as the dancer holds it on the ice.
// Limb angles in degrees from straight down, outward positive, as the viewer sees her facing front ("left" is on the
// viewer's left); the lean tips the body toward the viewer's right.
public readonly record struct MovePose(float LeftArm, float RightArm, float LeftLeg, float RightLeg, float Lean);

public static class MovePoses
{
    private static readonly MovePose[] Poses =
    [
        new(100, 100, 10, 10, 0),
        new(165, 165, 4, 4, 0),
        new(90, 60, 5, 110, 25),
        new(130, 130, 40, 40, 0),
        new(160, 80, 10, 30, 0),
        new(90, 90, 55, 95, 0),
        new(70, 115, 0, 95, 40),
        new(125, 40, 30, 70, -10),
        new(150, 100, 20, 20, 10),
        new(45, 45, 15, 60, 0),
        new(175, 175, 20, 120, 15),
        new(140, 140, 60, 60, 0),
        new(90, 170, 0, 135, 35),
        new(170, 60, 45, 45, 0),
        new(110, 110, 95, 95, 0),
        new(175, 120, 10, 150, 30),
    ];

    public static int Count => Poses.Length;

    public static MovePose Of(int move) => Poses[((move % Poses.Length) + Poses.Length) % Poses.Length];
}
