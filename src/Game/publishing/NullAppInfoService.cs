/*
 * Stands in for app information without providing any, as IAppInfo is empty.
 */
namespace Game.publishing;

public class NullAppInfoService : IAppInfo;
