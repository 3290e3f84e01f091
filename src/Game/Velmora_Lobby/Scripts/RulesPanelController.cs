using Engine.Core;
using Engine.UI;

/// <summary>The lobby's rules: one page per game behind a row of tabs, index = game type.</summary>
public sealed class RulesPanelController : Component
{
    public ScrollRect? scrollRect;
    public float scrollAmount = 0.1f;
    public List<GameObject> goGameRulesList = new();

    /// <summary>The tabs; each tab's first child is its unselected look, its second its selected look.</summary>
    public List<Button> buttonGamesList = new();
    public Label? textRulestitle;
    public Button? buttonCross;
    public Button? buttonScrollDown;

    /// <summary>The title shown for each page (the analytics name is the game type's).</summary>
    public List<string> pageTitles = new();

    /// <summary>The tab open when the panel first shows.</summary>
    public int firstPage;

    public int CurrentPage { get; private set; } = -1;

    /// <summary>Shows the page of a game; an index outside the pages is ignored.</summary>
    public void OnClickGames(int index)
    {
        if (index < 0 || index >= goGameRulesList.Count)
        {
            return;
        }

        for (var i = 0; i < buttonGamesList.Count; i++)
        {
            SetTab(buttonGamesList[i], selected: i == index);
        }

        for (var i = 0; i < goGameRulesList.Count; i++)
        {
            goGameRulesList[i].SetActive(i == index);
        }

        CurrentPage = index;
        var name = ((GameType)index).ToString();
        if (textRulestitle != null)
        {
            textRulestitle.Text = index < pageTitles.Count ? pageTitles[index] : name;
        }

        if (scrollRect != null)
        {
            scrollRect.Content = goGameRulesList[index].RectTransform;
            scrollRect.VerticalNormalizedPosition = 1f;
        }

        FirebaseAnalyticsController.Instance?.LogEvent("RulesPanel", name + " Rule", "Open " + name + " Rule");
    }

    /// <summary>True while the page goes on below the view; the down arrow shows only then.</summary>
    public bool CanScrollDown => scrollRect != null && scrollRect.VerticalNormalizedPosition > 0.001f;

    public void OnClickCross() => GameObject.SetActive(false);

    public void OnScrollDown()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition - scrollAmount, 0f, 1f);
        }
    }

    protected override void Start()
    {
        buttonCross?.OnClick.AddListener(OnClickCross);
        buttonScrollDown?.OnClick.AddListener(OnScrollDown);
        for (var i = 0; i < buttonGamesList.Count; i++)
        {
            var index = i;
            buttonGamesList[i].OnClick.AddListener(() => OnClickGames(index));
        }

        OnClickGames(firstPage);
    }

    protected override void LateUpdate()
    {
        if (buttonScrollDown != null && buttonScrollDown.GameObject.ActiveSelf != CanScrollDown)
        {
            buttonScrollDown.GameObject.SetActive(CanScrollDown);
        }
    }

    private static void SetTab(Button tab, bool selected)
    {
        if (tab.Transform.ChildCount >= 2)
        {
            tab.Transform.GetChild(0).GameObject.SetActive(!selected);
            tab.Transform.GetChild(1).GameObject.SetActive(selected);
        }
    }
}
