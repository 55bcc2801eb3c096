using Engine.Scene;

namespace Game.Show;

// One stage slot of the stage design; the chosen model is its first child.
public class DesignStageModelView : Component;
