using SnackRush.Audio;
using SnackRush.Kitchen;
using SnackRush.Levels;

namespace SnackRush.UI;

/// <summary>The restaurant map and the level pages.</summary>
public sealed partial class UIManager
{
    /// <summary>Levels on one page of the level selection; five pages hold a restaurant's thirty.</summary>
    public const int LevelsPerPage = 6;

    public const int LevelPages = 5;

    /// <summary>Local offset of the map that brings its east half (restaurants 5 to 8) into view.</summary>
    public const float MapEastOffset = -25.4f;

    /// <summary>Canvas pixels a swipe across the level pages must travel to turn the page.</summary>
    public const float PageSwipeDistance = 140f;

    /// <summary>
    /// Holds 5 pages of 6 level buttons. Child 0 of a button marks the level to play next, child 2 is its lock;
    /// the anchored x position selects the visible page.
    /// </summary>
    public UiRect? m_LevelsButtonsContainer;

    /// <summary>The mark on a tapped level's button while the pictures its kitchen needs are still being made.</summary>
    public SceneObject? m_LevelBusyMark;

    // What was tapped while pictures were pending (the latest tap wins): a level's position, the upgrades screen, or none.
    private const int NothingAwaits = -1;
    private const int UpgradesAwait = -2;
    private int _awaitingPictures = NothingAwaits;

    /// <summary>The marker that sits on the newest open restaurant of the map.</summary>
    public SceneObject? m_OpenImgForRestaurant;

    /// <summary>The rocking of the selected restaurant's picture on the level pages.</summary>
    public TweenHandle TweenForLevelSelectionRestaurantImg;

    /// <summary>The marker's bobbing.</summary>
    public SequenceHandle seqOpenImg;

    /// <summary>Anchored x of the button container for each page; pages are 1671 units apart.</summary>
    public float[] m_PagesPosition = [100f, -1571f, -3242f, -4913f, -6584f, -8255f, -9926f];

    /// <summary>The page to show, 0 to 4.</summary>
    public int m_SelectedLevelPage;

    /// <summary>True while the button container glides toward the selected page.</summary>
    public bool m_IsLevelSelPageShift;

    /// <summary>Share of the remaining distance the glide closes per second.</summary>
    public float m_LevelSelPageShiftSpeed = 7.5f;

    /// <summary>Screen x where a touch on the level pages began while no glide ran; 0 when none.</summary>
    public float SwipeDeltaPosX;

    private bool _swipeTracked;

    private static ResturantManager Registry => ResturantManager.Instance;

    /// <summary>Lock marks, drawing order, the marker on the newest open restaurant and the map offset.</summary>
    public void SetRestaurantsLockStatus()
    {
        var registry = Registry;
        var restaurants = registry.m_Resturants;
        var newest = 0;
        for (var i = 0; i < restaurants.Count; i++)
        {
            var entry = restaurants[i];
            if (RestaurantProgress.IsLocked(entry))
            {
                // A save that finished the fourth restaurant without opening the fifth is put right here, and only there.
                if (newest == 3 && newest != restaurants.Count - 1 && RestaurantProgress.LevelsOpen(restaurants[newest]) == GlobalInfo.g_TotalLevels
                    && registry.UnlockNextRestaurant(restaurants[newest].m_ResturantName) != 0)
                {
                    i--;
                    continue;
                }
                ShowLockMark(entry, locked: true);
            }
            else
            {
                ShowLockMark(entry, locked: false);
                newest = i;
            }
        }

        if (m_OpenImgForRestaurant != null && newest < restaurants.Count && restaurants[newest].m_ImgRestaurantSelectionMenuBtn is { } button)
        {
            m_OpenImgForRestaurant.SetParent(button, keepWorldPlacement: true);
            m_OpenImgForRestaurant.LocalPosition = Vector3.Zero;
        }
        if (m_ResturantSelectionMenuSprites != null)
        {
            m_ResturantSelectionMenuSprites.LocalPosition = newest is >= 4 and <= 7 ? new Vector3(MapEastOffset, 0f, 0f) : Vector3.Zero;
        }
        if (seqOpenImg.IsActive || m_OpenImgForRestaurant is null)
        {
            return;
        }
        var tweens = Scene.Tweens;
        seqOpenImg = tweens.Sequence()
            .Append(tweens.MoveLocalY(m_OpenImgForRestaurant, 1f, 1f).SetEase(Ease.OutSine))
            .Append(tweens.MoveLocalY(m_OpenImgForRestaurant, 0f, 1f).SetEase(Ease.InSine))
            .SetLoops(20);
    }

    private static void ShowLockMark(RestaurantInfo entry, bool locked)
    {
        if (entry.m_ImgRestaurantSelectionMenuBtn is not { } button)
        {
            return;
        }
        if (button.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = locked ? 0 : 2;
        }
        if (button.ChildCount > 0)
        {
            button.GetChild(0).SetActive(locked);
        }
    }

    /// <summary>Selects an open restaurant from the map and loads its kitchen; its picture on the level pages starts rocking.</summary>
    public void SelectRestaurant(int RestaurantEnumIndex)
    {
        var registry = Registry;
        var wanted = (EnumRestaurantNames)RestaurantEnumIndex;
        foreach (var entry in registry.m_Resturants)
        {
            if (entry.m_ResturantName != wanted)
            {
                entry.m_ImgRestaurantLevelPage?.SetActive(false);
                continue;
            }
            if (RestaurantProgress.IsLocked(entry))
            {
                return;
            }
            registry.m_selectedRestaurantInfo = entry;
            StartRoutine(LoadLevel());
            if (entry.m_ImgRestaurantLevelPage is { } picture)
            {
                picture.SetActive(true);
                TweenForLevelSelectionRestaurantImg.Kill();
                // Rocking starts from upright each time, so a visit cut short mid-swing does not shrink the next one.
                picture.LocalRotation = Vector3.Zero;
                TweenForLevelSelectionRestaurantImg = Scene.Tweens.Rotate(picture, new Vector3(0f, 0f, 3f), 2f)
                    .SetEase(Ease.InOutSine)
                    .SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    /// <summary>Chooses the page holding the newest open level, starts the glide to it and refreshes the level buttons.</summary>
    public void SetLevelSelectionSlider()
    {
        var open = RestaurantProgress.LevelsOpen(Registry.m_selectedRestaurantInfo);
        m_SelectedLevelPage = PageOfNewestLevel(open);
        m_IsLevelSelPageShift = true;
        StartRoutine(SetLevelButtonsLockStatus(open));
    }

    /// <summary>The page holding level <paramref name="openLevels"/>: 6 open gives page 0, 7 gives page 1.</summary>
    public static int PageOfNewestLevel(int openLevels)
    {
        var q = openLevels / (float)LevelsPerPage;
        return q switch
        {
            <= 1f => 0,
            <= 2f => 1,
            <= 3f => 2,
            <= 4f => 3,
            <= 5f => 4,
            _ => 0,
        };
    }

    /// <summary>Marks the newest open level and locks the rest, one button per frame, starting a frame from now.</summary>
    private IEnumerator<Wait> SetLevelButtonsLockStatus(int openLevels)
    {
        var k = 0;
        for (var p = 0; p < LevelPages; p++)
        {
            for (var j = 0; j < LevelsPerPage; j++)
            {
                yield return Wait.NextFrame;
                if (LevelButton(p, j) is { ChildCount: >= 3 } button)
                {
                    button.GetChild(0).SetActive(false);
                    // The keyboard starts on the level to play next.
                    if (button.GetComponent<UiButton>() is { } press)
                    {
                        press.FocusFirst = k + 1 == openLevels;
                    }
                    if (k < openLevels)
                    {
                        button.GetChild(0).SetActive(k + 1 == openLevels);
                        button.GetChild(2).SetActive(false);
                    }
                    else
                    {
                        button.GetChild(2).SetActive(true);
                    }
                }
                k++;
            }
        }
    }

    private SceneObject? LevelButton(int page, int position)
    {
        if (m_LevelsButtonsContainer?.Owner is not { } container || page >= container.ChildCount)
        {
            return null;
        }
        var holder = container.GetChild(page);
        return position < holder.ChildCount ? holder.GetChild(position) : null;
    }

    /// <summary>Page arrows: negative for left, positive for right; at either end the page stays and the glide restarts.</summary>
    public void LevelPageLeftRight(int LeftRight)
    {
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        if (LeftRight < 0 && m_SelectedLevelPage > 0)
        {
            m_SelectedLevelPage--;
        }
        else if (LeftRight > 0 && m_SelectedLevelPage <= 3)
        {
            m_SelectedLevelPage++;
        }
        m_IsLevelSelPageShift = true;
    }

    /// <summary>Starts the level at a 0-based position, when it is open: play begins and its goal dialog follows.</summary>
    public void SelectLevel(int LevelNo)
    {
        var registry = Registry;
        var kitchen = registry.m_selectedRestaurant;
        if (LevelNo < 0 || LevelNo >= RestaurantProgress.LevelsOpen(registry.m_selectedRestaurantInfo) || kitchen is null || LevelNo >= kitchen.m_Levels.Count)
        {
            return;
        }
        if (Engine.PicturesPending)
        {
            AwaitPictures(LevelNo);
            return;
        }
        TweenForLevelSelectionRestaurantImg.Kill();
        kitchen.m_SelectedLevel = kitchen.m_Levels[LevelNo];
        LevelsManager.Instance.OnLevelSelection();
        RelaxedKitchen.Instance?.Apply(kitchen, PlayOptions.Instance?.m_RelaxedKitchen ?? 1f);
        SelectMenu((int)EnumMenus.GamePlay);
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        CallLater(nameof(ShowLevelTargetDlg), 0.3f);
    }

    /// <summary>The level pages' upgrades button: the screen shows the kitchen's machines, so it opens once their pictures are in.</summary>
    public void OpenUpgrades()
    {
        if (Engine.PicturesPending)
        {
            AwaitPictures(UpgradesAwait);
            return;
        }
        SelectMenu((int)EnumMenus.Upgrades);
    }

    /// <summary>
    /// The tap is heard at once, and a level's marked on its button; the level starts (or the upgrades open) once the
    /// kitchen's pictures are in.
    /// </summary>
    private void AwaitPictures(int what)
    {
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        var waiting = _awaitingPictures != NothingAwaits;
        _awaitingPictures = what;
        m_LevelBusyMark?.SetActive(false);
        if (what >= 0 && m_LevelBusyMark is { } mark && LevelButton(what / LevelsPerPage, what % LevelsPerPage) is { } button)
        {
            mark.SetParent(button, keepWorldPlacement: false);
            mark.SetActive(true);
        }
        if (!waiting)
        {
            StartRoutine(RunOncePicturesReady());
        }
    }

    /// <summary>Leaving the level pages meanwhile drops the wait.</summary>
    private IEnumerator<Wait> RunOncePicturesReady()
    {
        while (Engine.PicturesPending && m_SelectedMenu == EnumMenus.LevelSelection)
        {
            yield return Wait.NextFrame;
        }
        var what = _awaitingPictures;
        _awaitingPictures = NothingAwaits;
        m_LevelBusyMark?.SetActive(false);
        if (m_SelectedMenu != EnumMenus.LevelSelection)
        {
            yield break;
        }
        if (what == UpgradesAwait)
        {
            SelectMenu((int)EnumMenus.Upgrades);
        }
        else
        {
            SelectLevel(what);
        }
    }

    /// <summary>Glides the level buttons toward the selected page and follows swipes over them; never during play.</summary>
    private void AnimateLevelSelectionPageShift()
    {
        if (m_SelectedMenu == EnumMenus.GamePlay)
        {
            return;
        }
        TrackPageSwipe();
        if (!m_IsLevelSelPageShift || m_LevelsButtonsContainer is not { } container)
        {
            return;
        }
        var page = Math.Clamp(m_SelectedLevelPage, 0, m_PagesPosition.Length - 1);
        var position = container.AnchoredPosition;
        var target = new Vector2(m_PagesPosition[page], position.Y);
        var moved = position + ((target - position) * Math.Clamp(Engine.Clock.DeltaTime * m_LevelSelPageShiftSpeed, 0f, 1f));
        container.AnchoredPosition = moved;
        if (Vector2.Distance(moved, target) < 1f)
        {
            m_IsLevelSelPageShift = false;
        }
    }

    /// <summary>
    /// Remembers where a touch on the level pages began (only while no glide runs) and forgets it when the touch ends;
    /// a touch that ends far enough to the side turns the page the way it was swiped.
    /// </summary>
    private void TrackPageSwipe()
    {
        var input = Engine.Input;
        if (input.TouchCount != 1)
        {
            return;
        }
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            if (!m_IsLevelSelPageShift && TouchesLevelPages(touch.Position))
            {
                SwipeDeltaPosX = touch.Position.X;
                _swipeTracked = true;
            }
        }
        else if (touch.Phase == TouchPhase.Ended && _swipeTracked)
        {
            _swipeTracked = false;
            var travelled = (touch.Position.X - SwipeDeltaPosX) / CanvasScale();
            SwipeDeltaPosX = 0f;
            // A touch that ended after the pages closed (a level was started meanwhile) turns nothing.
            if (MathF.Abs(travelled) >= PageSwipeDistance && m_LevelsButtonsContainer is { IsActiveAndEnabled: true })
            {
                LevelPageLeftRight(travelled < 0f ? 1 : -1);
            }
        }
    }

    /// <summary>
    /// Whether <paramref name="screen"/> is over the pages' window, which stays put while the buttons' strip slides
    /// through it: on the last pages the strip's own rectangle lies off to the side of the screen.
    /// </summary>
    private bool TouchesLevelPages(Vector2 screen)
    {
        if (m_LevelsButtonsContainer is not { IsActiveAndEnabled: true } strip)
        {
            return false;
        }
        var window = strip.Owner.Parent?.GetComponent<UiRect>() ?? strip;
        var canvas = CanvasOf(window.Owner);
        return canvas != null && window.Contains(canvas.ScreenToCanvas(screen));
    }

    private float CanvasScale() => m_LevelsButtonsContainer is { } rect && CanvasOf(rect.Owner) is { Scale: > 0f } canvas ? canvas.Scale : 1f;

    private static UiCanvas? CanvasOf(SceneObject node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<UiCanvas>() is { } canvas)
            {
                return canvas;
            }
        }
        return null;
    }
}
