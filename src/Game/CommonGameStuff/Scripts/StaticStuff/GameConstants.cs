/// <summary>The app's own constants: its store page is the one the lobby's rate prompts, its share text and <see cref="RateUs"/> open.</summary>
public static class GameConstants
{
    public const string GAME_PACKAGE_NAME = "com.tavrel.cardgames";
    public const string GAME_URL_GPLAY = "https://play.google.com/store/apps/details?id=" + GAME_PACKAGE_NAME;
    public const string INSTALL_TIME_KEY = "install_time_key";
}
