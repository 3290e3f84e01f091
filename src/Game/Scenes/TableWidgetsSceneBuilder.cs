using System.Numerics;

using Engine.Core;
using Engine.UI;

using Game.Scenes.TableWidgets;

namespace Game.Scenes;

/// <summary>
/// "table_widgets", reachable only by name: the shared seat widgets of every game table on one page,
/// four seats round a table with their rings running, bubbles, badges and the star, the bid panel and
/// the emoji panel open and a chat animation playing; buttons in the top-right corner open the
/// table panels (dialog, deal and final boards, message box, settings with the rules page).
/// </summary>
public static class TableWidgetsSceneBuilder
{
    public const string Name = "table_widgets";

    // ----- ProfileLoader: seats bottom, right, top, left -----
    private static readonly Vector2[] SeatPlaces = [new(-500f, -232f), new(548f, 40f), new(0f, 238f), new(-548f, 40f)];
    private static readonly bool[] RightSide = [false, true, true, false];

    // ----- BidPanel -----
    private static readonly Vector2 BidPanelPlace = new(0f, -40f);

    // ----- EmojiPanel and ChatVisual -----
    private static readonly Vector2 EmojiButtonPlace = new(596f, -316f);
    private static readonly Vector2 EmojiOffset = new(0f, 16f);
    private static readonly Vector2[] PopupOffsets = [new(0f, 120f), new(-200f, -78f), new(-200f, -70f), new(200f, -78f)];
    private static readonly string[] Phrases = ["Well played!", "Hurry up!", "Good luck!", "Oops!", "Nice bid!", "Thank you"];

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(620f, 330f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        AddServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        var area = UiFactory.Panel(felt, "PlayArea", PlayAreaSize, new Vector2(0f, 8f), PlayAreaColor, PlayAreaSize.Y / 2f);
        area.OutlineThickness = 2f;
        area.OutlineColor = PlayAreaEdge;
        area.RaycastTarget = false;

        var hud = UiFactory.CanvasLayer("TableHud", 10);
        var profiles = AddProfiles(hud);
        var overlay = UiFactory.CanvasLayer("TableOverlay", 20);
        var bid = BidPanelTemplate.Create(overlay, "BidPanel", BidPanelPlace);
        var phrases = Phrases.Select(p => new LocalizationData { Name = p, GlobalText = p }).ToList();
        var chats = AddChat(overlay, phrases);
        var emoji = EmojiPanelTemplate.Create(overlay, EmojiButtonPlace, phrases);

        var showcase = new GameObject("Showcase").AddComponent<TableWidgetsShowcase>();
        showcase.profiles = profiles;
        showcase.bidPanel = bid;
        showcase.emojiPanel = emoji;
        showcase.chats = chats;
        showcase.phrases = phrases;
        TablePanelsShowcase.Add(profiles);
        CommonSceneObjects.AddToast();
        Log.Info("Table widgets scene built");
    }

    /// <summary>The app services (the player record gives the human seat its coins) and the scene's common services.</summary>
    private static void AddServices()
    {
        CommonSceneObjects.EnsureAppServices();
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
    }

    /// <summary>A chat display over each seat and the chat manager, whose seats answer through them.</summary>
    private static List<ChatVisual> AddChat(RectTransform overlay, List<LocalizationData> phrases)
    {
        var go = new GameObject("Chat");
        var manager = go.AddComponent<ChatManager>();
        manager.messagesList = phrases;
        manager.players = new List<ZOLLAN_KIT.Player>();
        var chats = new List<ChatVisual>();
        for (var i = 0; i < SeatPlaces.Length; i++)
        {
            var holder = UiFactory.Rect(overlay, "Chat " + i, Vector2.Zero, SeatPlaces[i]);
            var chat = ChatVisualTemplate.Create(holder, EmojiOffset, PopupOffsets[i]);
            var seat = go.AddComponent<ShowcaseSeat>();
            seat.indexInPlayerPool = i;
            seat.playerType = i == 0 ? ZOLLAN_KIT.PlayerType.CLIENT : ZOLLAN_KIT.PlayerType.AI;
            seat.chat = chat;
            manager.players.Add(seat);
            chats.Add(chat);
        }

        return chats;
    }

    private static ProfileLoader AddProfiles(RectTransform hud)
    {
        var loader = ProfileLoaderTemplate.Create(hud, SeatPlaces, RightSide);
        loader.actionCompleteLoadProfile += _ => ProfileLoaderTemplate.ShowPlayer(loader.allAvatarUIs[0]);
        return loader;
    }
}
