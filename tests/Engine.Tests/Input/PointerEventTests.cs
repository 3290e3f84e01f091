/*
 * Checks how pointer and key input turns into UI events: which object a tap hits, the order of
 * press, click and drag events, hover, list scrolling and the back key. Each test builds its UI in
 * the callback given to RenderingHost.Start and steps once before sending input. It then drives
 * the host with calls such as Tap, Drag or PressKey and compares counters or a log that listeners
 * fill. Pointer coordinates have their origin at the centre of the canvas.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.Input;

public class PointerEventTests
{
    /// <summary>
    /// What lies over or around the button in the tap test; each value except Nothing selects extra
    /// setup in the scene callback.
    /// </summary>
    public enum Cover
    {
        Nothing,
        PanelOnTopLayer,
        PanelThatLetsHitsThrough,
        PanelNotARaycastTarget,
        /// <summary>
        /// Alpha 0 only hides the panel: it still takes the tap, unlike a group with BlocksRaycasts
        /// off.
        /// </summary>
        InvisibleGroupThatStillBlocks,
        /// <summary>
        /// The group sits on the table, an ancestor of the button, so it covers nothing but makes
        /// the button below it ignore the tap.
        /// </summary>
        NonInteractableGroupOverButton,
        FullScreenBlocker,
        ButtonOutsideItsMask,
    }

    [Theory]
    [InlineData(Cover.Nothing, true)]
    [InlineData(Cover.PanelOnTopLayer, false)]
    [InlineData(Cover.PanelThatLetsHitsThrough, true)]
    [InlineData(Cover.PanelNotARaycastTarget, true)]
    [InlineData(Cover.InvisibleGroupThatStillBlocks, false)]
    [InlineData(Cover.NonInteractableGroupOverButton, false)]
    [InlineData(Cover.FullScreenBlocker, false)]
    [InlineData(Cover.ButtonOutsideItsMask, false)]
    public void A_tap_reaches_the_topmost_target_through_groups_and_masks(Cover cover, bool clicked)
    {
        var clicks = 0;
        using var host = RenderingHost.Start(() =>
        {
            var table = UiFactory.Rect(null, "Table", new Vector2(1280, 720));
            Transform parent = table;
            if (cover == Cover.ButtonOutsideItsMask)
            {
                // The mask is 100 wide around x = -300 and so shows -350 to -250, while the tap
                // lands at 0. The button is there too, but clipped, and must not be hit.
                var clip = UiFactory.Rect(parent, "Clip", new Vector2(100, 100), new Vector2(-300, 0));
                clip.GameObject.AddComponent<Mask>();
                parent = clip;
            }

            var button = UiFactory.Button(parent, "Play", "Play", new Vector2(160, 60));
            if (cover == Cover.ButtonOutsideItsMask)
            {
                button.RectTransform!.AnchoredPosition = new Vector2(300, 0); // back at the world centre, outside the clip
            }

            button.OnClick.AddListener(() => clicks++);
            if (cover == Cover.NonInteractableGroupOverButton)
            {
                table.GameObject.AddComponent<CanvasGroup>().Interactable = false;
            }

            // The overlay comes first in the hierarchy: only its layer puts it on top.
            var overlay = UiFactory.CanvasLayer("Overlay", 10);
            overlay.SetAsFirstSibling();
            // The panels are 400 by 300 at the centre, so they cover the whole 160 by 60 button.
            // The tap reaches it only if the panel lets hits through or is no raycast target.
            switch (cover)
            {
                case Cover.PanelOnTopLayer:
                    UiFactory.Panel(overlay, "Dialog", new Vector2(400, 300));
                    break;
                case Cover.PanelThatLetsHitsThrough:
                    UiFactory.Panel(overlay, "Dialog", new Vector2(400, 300)).GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                    break;
                case Cover.PanelNotARaycastTarget:
                    UiFactory.Panel(overlay, "Dialog", new Vector2(400, 300)).RaycastTarget = false;
                    break;
                case Cover.InvisibleGroupThatStillBlocks:
                    UiFactory.Panel(overlay, "Dialog", new Vector2(400, 300)).GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
                    break;
                case Cover.FullScreenBlocker:
                    UiFactory.Blocker(overlay, "Blocker");
                    break;
            }
        });
        host.Step();

        host.Tap(Vector2.Zero);

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void Release_runs_up_then_click_then_end_drag_and_a_dragged_object_follows_the_pointer()
    {
        var log = new List<string>();
        // Declared outside the callback so that the test can read the card's position after the
        // drag.
        PointerEventRelay? relay = null;
        using var host = RenderingHost.Start(() =>
        {
            var card = UiFactory.Panel(null, "Card", new Vector2(100, 140), new Vector2(-200, 0), Color.White);
            relay = card.GameObject.AddComponent<PointerEventRelay>();
            relay.Down.AddListener(_ => log.Add("down"));
            relay.Up.AddListener(_ => log.Add("up"));
            relay.Click.AddListener(_ => log.Add("click"));
            relay.BeginDrag.AddListener(_ => log.Add("begin"));
            relay.Drag.AddListener(e =>
            {
                // The number of drag events depends on how many moves the host makes, so a run of
                // them is logged once. The log is not empty here, since down and begin are added
                // before the first drag.
                if (log[^1] != "drag")
                {
                    log.Add("drag");
                }

                // The card's centre moves to the pointer, so the card is still under it at the
                // release. That is why this drag logs a click as well.
                card.Transform.Position = new Vector3(e.Position, 0f);
            });
            relay.EndDrag.AddListener(_ => log.Add("end"));
        });
        host.Step();

        host.Tap(new Vector2(-200, 0));
        Assert.Equal("down up click", string.Join(" ", log));

        log.Clear();
        host.Drag(new Vector2(-200, 0), new Vector2(150, 120));
        Assert.Equal("down begin drag up click end", string.Join(" ", log));
        var at = relay!.Transform.Position;
        Assert.Equal(new Vector2(150, 120), new Vector2(at.X, at.Y));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_click_and_a_drag_after_it_still_drags()
    {
        var log = new List<string>();
        using var host = RenderingHost.Start(() =>
        {
            var card = UiFactory.Panel(null, "Card", new Vector2(100, 140), new Vector2(-200, 0), Color.White);
            var relay = card.GameObject.AddComponent<PointerEventRelay>();
            relay.Down.AddListener(_ => log.Add("down"));
            relay.Up.AddListener(_ => log.Add("up"));
            relay.Click.AddListener(_ => log.Add("click"));
            relay.BeginDrag.AddListener(_ => log.Add("begin"));
            relay.EndDrag.AddListener(_ => log.Add("end"));
        });
        host.Step();

        // A touchpad tap: the button is up at both reads of the frame.
        host.InputSource.QuickClick(new Vector2(-200, 0));
        host.Step();
        Assert.Equal("down up click", string.Join(" ", log));
        // A held state left behind by the quick click would disturb the drag that follows.
        Assert.False(host.Input.Pointer.IsPointerHeld);

        log.Clear();
        host.Drag(new Vector2(-200, 0), new Vector2(150, 120));
        // No click this time: nothing moves the card, so it stays around (-200, 0) and the release
        // at (150, 120) is off it.
        Assert.Equal("down begin up end", string.Join(" ", log));
    }

    [Fact]
    public void Small_moves_stay_a_tap_and_release_off_the_object_is_no_click()
    {
        var clicks = 0;
        var drags = 0;
        using var host = RenderingHost.Start(() =>
        {
            var card = UiFactory.Panel(null, "Card", new Vector2(100, 140));
            var relay = card.GameObject.AddComponent<PointerEventRelay>();
            relay.Click.AddListener(_ => clicks++);
            relay.BeginDrag.AddListener(_ => drags++);
        });
        host.Step();

        // The move is about 5.8 units long, too short to begin a drag, so the release counts as a
        // click.
        host.Drag(Vector2.Zero, new Vector2(5, 3));
        Assert.Equal((1, 0), (clicks, drags));

        // A button has no drag handler: moving off it and releasing is no click.
        host.PointerDown(Vector2.Zero);
        // The card's right edge is at x = 50, so the release at 400 is off it and the count stays
        // at 1.
        host.PointerMove(new Vector2(400, 0));
        host.PointerUp();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_list_under_a_button_scrolls_it_and_cancels_the_press()
    {
        var clicks = 0;
        var ups = 0;
        ScrollRect? scroll = null;
        using var host = RenderingHost.Start(() =>
        {
            scroll = UiFactory.ScrollView(null, "List", new Vector2(300, 200), out var content);
            for (var i = 0; i < 10; i++)
            {
                var row = UiFactory.Button(content, "Row" + i, "Row " + i, new Vector2(280, 50));
                row.OnClick.AddListener(() => clicks++);
                // Sits beside the button on the same row and shows that the pressed row gets its
                // up event exactly once, even though the scroll takes the drag over and the click
                // is dropped.
                row.GameObject.AddComponent(new UpCounter(() => ups++));
            }
        });
        host.Step();
        // 1 means the top of the list, and the value falls as the content is dragged up. Ten rows
        // of 50 in a view 200 high leave room to scroll.
        var top = scroll!.VerticalNormalizedPosition;

        host.Drag(new Vector2(0, 10), new Vector2(0, 110)); // pressed on the second row

        Assert.Equal(1f, top);
        Assert.True(scroll.VerticalNormalizedPosition < 1f);
        Assert.Equal(0, clicks);
        Assert.Equal(1, ups);
        host.RunFor(4f); // the glide after the release settles
        Assert.Equal(0f, scroll.Velocity.Length());
        // The cancelled press must leave nothing behind: once the list rests, a plain tap on a row
        // clicks again.
        host.Tap(new Vector2(0, -20));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hover_enters_and_exits_along_the_hierarchy()
    {
        var log = new List<string>();
        using var host = RenderingHost.Start(() =>
        {
            // Panel A covers x from -300 to -100 and its child -175 to -125, so a pointer at -150
            // hits the child and not A itself.
            foreach (var (name, x) in new[] { ("A", -200f), ("B", 200f) })
            {
                var panel = UiFactory.Panel(null, name, new Vector2(200, 200), new Vector2(x, 0));
                var relay = panel.GameObject.AddComponent<PointerEventRelay>();
                relay.Enter.AddListener(_ => log.Add("enter " + name));
                relay.Exit.AddListener(_ => log.Add("exit " + name));
                UiFactory.Panel(panel.Transform, name + "Child", new Vector2(50, 50), new Vector2(50, 0));
            }
        });
        host.Step();

        host.PointerMove(new Vector2(-250, 0));
        host.PointerMove(new Vector2(-150, 0)); // onto A's child: still inside A
        host.PointerMove(new Vector2(200, 0));
        // With no pointer left, B has to get its exit on the next step, without any move to
        // trigger it.
        host.InputSource.RemovePointer();
        host.Step();

        // A logs one enter and one exit although the pointer went on to its child, because an
        // object stays hovered while a descendant is hit.
        Assert.Equal("enter A|exit A|enter B|exit B", string.Join("|", log));
    }

    [Fact]
    public void Escape_is_the_back_key_and_backspace_too_unless_a_field_has_the_keyboard()
    {
        var backs = 0;
        InputField? field = null;
        using var host = RenderingHost.Start(() =>
        {
            field = UiFactory.InputField(null, "Name", new Vector2(300, 50), "Your name");
            new GameObject("Back").AddComponent(new BackCounter(() => backs++));
        });
        host.Step();

        host.PressBack();
        host.PressKey(Key.Backspace);
        Assert.Equal(2, backs);

        // The tap gives the field the focus. Backspace then belongs to the field and adds nothing,
        // while Escape still counts as back, making 3, and leaves the field focused.
        host.Tap("Name");
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Escape);
        Assert.True(field!.IsFocused);
        Assert.Equal(3, backs);
    }

    private sealed class UpCounter : Component, IPointerUpHandler
    {
        private readonly Action _onUp;

        public UpCounter(Action onUp) => _onUp = onUp;

        public void OnPointerUp(PointerEventData eventData) => _onUp();
    }

    /// <summary>
    /// Reads BackPressed once per Update, so the exact counts in the test hold only if a key press
    /// raises the flag for a single frame.
    /// </summary>
    private sealed class BackCounter : Component
    {
        private readonly Action _onBack;

        public BackCounter(Action onBack) => _onBack = onBack;

        protected internal override void Update()
        {
            if (UserInput.BackPressed)
            {
                _onBack();
            }
        }
    }
}
