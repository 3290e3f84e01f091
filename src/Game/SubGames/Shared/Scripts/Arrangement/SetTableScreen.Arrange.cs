namespace CardArrangement;

// The arrangement phase: Sort, Undo and Play on the human's hand.
public abstract partial class SetTableScreen<TCard, TSeat, TSlots>
{
    public void ShowPlayButton(Action action)
    {
        Hand.RemoveSavedCardArrangement();
        _play = action;
        PlayBtn?.OnClick.RemoveAllListeners();
        PlayBtn?.OnClick.AddListener(OnPlayPressed);
    }

    public void ShowSortButton(Action action)
    {
        _sort = action;
        SortBtn?.OnClick.RemoveAllListeners();
        SortBtn?.OnClick.AddListener(OnSortPressed);
    }

    public void PlayButtonActive() => PlayBtn?.GameObject.SetActive(true);

    public void SortBtnActive() => SortBtn?.GameObject.SetActive(true);

    /// <summary>Sort: the arrangement is kept for Undo (once), the hand sorted by the next key and re-laid.</summary>
    public void OnSortPressed()
    {
        if (isLockUI || _sort == null)
        {
            return;
        }

        Click();
        Hand.SaveCardArrangement();
        _sort();
        Hand.RepositionFixedCards();
        Hand.ReassignCardGoList();
        ShowUndoButton();
        Play(static db => db.CARD_SORT);
    }

    /// <summary>Undo: back to the arrangement before the first Sort since the deal or the last Undo.</summary>
    public void OnUndoPressed()
    {
        if (isLockUI || !Hand.isLastCardSaved)
        {
            return;
        }

        Click();
        Hand.RedoCardArrangement();
        Hand.RepositionFixedCards();
        Hand.ReassignCardGoList();
        Hand.RemoveSavedCardArrangement();
        UndoBtn?.GameObject.SetActive(false);
        Play(static db => db.CARD_SORT);
    }

    /// <summary>Play: the rules fix the order and start the rounds; the hand locks and the buttons go.</summary>
    public void OnPlayPressed()
    {
        if (isLockUI || _play == null)
        {
            return;
        }

        Click();
        PressPlay();
    }

    /// <summary>The game's own arrangement buttons go with Play, Sort and Undo.</summary>
    protected virtual void HideOwnArrangeButtons()
    {
    }

    private void ShowUndoButton()
    {
        if (UndoBtn == null)
        {
            return;
        }

        UndoBtn.GameObject.SetActive(true);
        UndoBtn.OnClick.RemoveAllListeners();
        UndoBtn.OnClick.AddListener(OnUndoPressed);
    }

    protected void PressPlay()
    {
        if (_play is not { } play || isLockUI)
        {
            return;
        }

        playerGoCard.Clear();
        Hand.indexToMove = -1;
        Hand.touchCardIndex = -1;
        Hand.isMoving = false;
        _play = null;

        // The human may lead round 1 within the action: its first set leaves the hand there.
        play();
        Hand.isLockUI = true;
        HideComboHints();
        Hand.RepositionFixedCards();
        Hand.ReassignCardGoList();
        HideAllButton();
        PlayBtn?.GameObject.SetActive(false);
        SortBtn?.GameObject.SetActive(false);
        HideOwnArrangeButtons();
        UndoBtn?.GameObject.SetActive(false);
    }

    /// <summary>The human's card on a slot, or none.</summary>
    public TCard? GetCardsByUniqeID(int slot)
    {
        if (Human is not { } human)
        {
            return null;
        }

        foreach (var card in human.myCards)
        {
            if (card.IndexPerHand == slot)
            {
                return card;
            }
        }

        return null;
    }
}
