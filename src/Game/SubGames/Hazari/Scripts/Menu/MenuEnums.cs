/*
 * Names the menu's destinations, some of which HazariMenuPanel.Panel maps to panels.
 */
namespace GlobalScripts;

public enum Pannel
{
    MainMenu = 0,
    Settings = 1,
    Leaderboard = 2,
    SpinWheel = 3,
    MiniGames = 4,
    Profile = 5,
}
