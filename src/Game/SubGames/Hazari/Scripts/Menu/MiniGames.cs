/*
 * Numbers the two mini-games, claw crane 0 and slot machine 1.
 */
namespace GlobalScripts;

public enum MiniGames
{
    ClawCrane = 0,
    SlotMachine = 1,
}
