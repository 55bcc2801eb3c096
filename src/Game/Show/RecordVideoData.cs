namespace Game.Show;

// One recorded performance as a recipe; its fields arrive with the talent show.
public class RecordVideoData;
