/*
 * Builds a headless scene that holds the shared card-table widgets, so tests can drive them
 * without a whole game. Start registers a scene callback, creates the host, then boots it and
 * steps it once; the callback fills the properties, so a caller gets a table whose widgets already
 * exist. Seat index ties everything together: the same i picks a place, a chat seat and a chat
 * visual. The table owns its host, and disposing the table disposes the host.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.SubGames.Shared;

/// <summary>A headless table with the player record, four seats built by the bot-profile loader and a bid panel of each form.</summary>
internal sealed class WidgetTable : IDisposable
{
    public const string SceneName = "widget_table";

    /// <summary>
    /// Places and RightSide are parallel, indexed by seat: seat 1 sits at (548, 40) with RightSide
    /// true. A new seat needs an entry in both.
    /// </summary>
    private static readonly Vector2[] Places = [new(-500f, -232f), new(548f, 40f), new(0f, 238f), new(-548f, 40f)];
    private static readonly bool[] RightSide = [false, true, true, false];

    private WidgetTable(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public ProfileLoader Profiles { get; private set; } = null!;

    public BidPanel SliderPanel { get; private set; } = null!;

    public BidPanel GridPanel { get; private set; } = null!;

    /// <summary>
    /// One entry per raise of the loader's actionCompleteLoadProfile, in order, so the count tells
    /// how often loading completed.
    /// </summary>
    public List<List<Label>> LoadedLabels { get; } = new();

    public List<ChatVisual> Chats { get; } = new();

    public List<ChatSeat> ChatSeats { get; } = new();

    public ChatManager Chat { get; private set; } = null!;

    public EmojiPanel Emoji { get; private set; } = null!;

    /// <summary>The phrases the picker is built with (five, the second and fourth localized).</summary>
    public List<LocalizationData> Phrases { get; } =
    [
        new() { Name = "gg", GlobalText = "Good game" },
        new() { Name = "hi", IsLocalized = true, LocalText = "Namaste", GlobalText = "Hello" },
        new() { Name = "hurry", GlobalText = "Hurry up!" },
        new() { Name = "wow", IsLocalized = true, LocalText = "Waah", GlobalText = "Wow" },
        new() { Name = "oops", GlobalText = "Oops!" },
    ];

    /// <summary>
    /// Reads through Profiles, so it works only once the scene has been built.
    /// </summary>
    public List<AvatarUI> Seats => Profiles.allAvatarUIs;

    public static WidgetTable Start(int seed = 12345, int gridRows = 6, Action<WidgetTable>? build = null)
    {
        // The scene callback captures this variable, not its value. It is still null at
        // registration and must be assigned before Boot, or the callback would fail on its first
        // use of table.
        WidgetTable? table = null;
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, _ =>
        {
            var record = new GameObject("UserDataHandler");
            record.AddComponent<AvaterLoader>();
            record.AddComponent<CountryFlagLoader>();
            record.AddComponent<UserDataHandler>();
            var hud = UiFactory.CanvasLayer("Hud", 10);
            table!.Profiles = ProfileLoaderTemplate.Create(hud, Places, RightSide);
            table.Profiles.actionCompleteLoadProfile += labels => table.LoadedLabels.Add(labels);
            table.SliderPanel = BidPanelTemplate.Create(hud, "SliderPanel", new Vector2(0f, -40f));
            table.GridPanel = BidPanelTemplate.Create(hud, "GridPanel", new Vector2(0f, -40f), gridRows);
            Game.Scenes.CommonSceneObjects.AddSounds();
            var chat = new GameObject("Chat");
            table.Chat = chat.AddComponent<ChatManager>();
            table.Chat.m_ReactionChance = 1f;
            // The list must exist before the loop below adds the seats to it.
            table.Chat.players = new List<ZOLLAN_KIT.Player>();
            for (var i = 0; i < Places.Length; i++)
            {
                var visual = ChatVisualTemplate.Create(hud, Places[i], Places[i] + new Vector2(0f, 100f), "Chat " + i);
                var seat = chat.AddComponent<ChatSeat>();
                // Matches the seat's position in Chat.players, ChatSeats and Chats, since all
                // three are filled in this loop.
                seat.indexInPlayerPool = i;
                seat.playerType = i == 0 ? ZOLLAN_KIT.PlayerType.CLIENT : ZOLLAN_KIT.PlayerType.AI;
                seat.chat = visual;
                table.Chat.players.Add(seat);
                table.ChatSeats.Add(seat);
                table.Chats.Add(visual);
            }

            table.Emoji = EmojiPanelTemplate.Create(hud, new Vector2(596f, -316f), table.Phrases);
            // Runs after every widget is in place but before Start's first step, so a test can add
            // or change objects ahead of that frame.
            build?.Invoke(table);
        });
        var host = new HeadlessHost(scenes, seed: seed);
        table = new WidgetTable(host);
        host.Boot();
        host.Step();
        return table;
    }

    public AvatarLoader Ring(int seat) => Seats[seat].GetComponent<AvatarLoader>()!;

    public void Dispose() => Host.Dispose();
}
