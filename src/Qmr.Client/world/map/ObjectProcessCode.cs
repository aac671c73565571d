/*
 * Names the numbers that tell kinds of map object apart; it holds constants only, with no state or
 * logic.
 */
namespace Qmr.Client;

/// <summary>The kinds of map object, as the designers' object table numbers them.</summary>
public static class ObjectProcessCode
{
    public enum defProc
    {
        defProcReturn = 0,
        defProcCursor = 1,
        defProcMapManager = 2,
        defProcStageScript = 3,
        defProcBattleScript = 4,
        defProcShapeTable = 5,
        defDebugWindowProcess = 6,
        defProcMenuEditBox = 7,
        defProcMenuListItem = 8,
        defProcMenuButton = 9,
        defProcMenuRadioButton = 10,
        defProcMenuCheckButton = 11,
        defProcCallBack = 12,
        defProcScrollBar = 13,
        defProcScrollBlock = 14,
        defProcScrollStep = 15,
        defProcMainBoard = 16,
        /// <summary>
        /// The numbers 17 to 19 have no name here; casting one to this enum still succeeds in C#
        /// and gives a value equal to no member.
        /// </summary>
        defProcStageBG = 20,
        defProcPlayer = 21,
        defProcNPC = 22,
        defProcEnemy = 23,
        defProcFloor = 24,
        defProcBuild = 25,
        defProcWarpPoint = 26,
        defProcShop = 27,
        defProcCityWall = 28,
        defProcCityStatue = 29,
    }
}
