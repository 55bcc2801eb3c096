namespace Game.Publishing.Setup;

public class NullAppInfoService : IAppInfo;
