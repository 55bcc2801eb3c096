namespace Game.publishing;

public class NullNuvikCoreServices : INuvikCoreServices;
