namespace Game.Publishing.Setup;

public interface IAndroidPermissionWrapper;
