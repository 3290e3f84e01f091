/// <summary>The app's own constants; nothing reads them.</summary>
public static class GameConstants
{
    public const string GAME_PACKAGE_NAME = "net.cardtable.collection";
    public const string GAME_URL_GPLAY = "https://play.google.com/store/apps/details?id=" + GAME_PACKAGE_NAME;
    public const string INSTALL_TIME_KEY = "install_time_key";
}
