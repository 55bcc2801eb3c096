namespace Engine.Core;

/// <summary>A module that joins the frame loop; the host calls it once per phase, after its own work for that phase.</summary>
public interface IFrameSystem
{
    void RunPhase(FramePhase phase);
}
