namespace GlobalScripts;

/// <summary>The menu's own scene list (menu 0, Hazari 1, Nine Cards 2); the menu opens the tables by name.</summary>
public enum MenuScene
{
    Menu = 0,
    Hazari = 1,
    NineCards = 2,
}
