namespace Game.Publishing.Setup;

public interface IAppInfo;
