using SnackRush.Audio;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Customers;

/// <summary>
/// One customer of the pool. Given an order and an order point, it walks in, opens its order bubble, waits while its
/// patience runs down (sad at half, angry when it is used up), reacts to being served, walks back and returns to the pool.
/// </summary>
public sealed class Customer : Component
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";
    public const string SadState = "Sad";
    public const string AngryState = "Angry";
    public const string HappyState = "Happy";

    public static readonly Rgba ContentColor = Rgba.Hex(0x5CC93B);
    public static readonly Rgba SadColor = Rgba.Hex(0xE5483A);

    public enum EnumCustomerStates
    {
        NONE = 0,
        WALKING_TOWARDS = 1,
        WAITING_IDLE = 2,
        WAITING_SAD = 3,
        ANGRY = 4,
        HAPPY = 5,
        WALKING_BACK = 6,
        SERVED = 7,
    }

    /// <summary>Rotation counter: the free customer with the lowest id comes next, and its id then grows by one.</summary>
    public int m_Id;

    public int m_Index;

    public Order m_Order = new();

    /// <summary>Patience, in seconds.</summary>
    public float m_WaitingTimeMax = 10f;

    /// <summary>Patience used so far, in seconds.</summary>
    public float m_WaitingTimer;

    /// <summary>Fraction of a walk covered per second.</summary>
    public float m_WalkSpeed;

    public Animator? m_Animator;

    public EnumCustomerStates m_CustomerState;

    public int m_OrderPointIndex;

    /// <summary>The order bubble; its direct children are the item slots.</summary>
    public SceneObject? m_OrderCartObj;

    /// <summary>Walk progress, 0 at the start of a walk and 1 at its end; stored unclamped.</summary>
    public float m_LerpMoveValue;

    /// <summary>Patience bar: its vertical scale shows the patience left (1 full, 0 empty).</summary>
    public SceneObject? m_ImgTimer;

    public SpriteRenderer? m_ImgTimerSprite;

    public SceneObject? m_ImgDiamondOrderCart;

    public bool m_PlayOnceHappy;

    /// <summary>Called when an order is sent in with this customer, its bubble's pictures in place.</summary>
    internal Action? SentIn;

    /// <summary>Called when a play option changes, for what this customer shows by the options.</summary>
    internal Action? PlayOptionsChanged;

    /// <summary>The pass that steps this customer and its look once it is created; without one it steps itself.</summary>
    internal CustomerSteps? Steps;

    internal ICustomerLook? Look;

    /// <summary>Stepped by <see cref="Steps"/>: its own frame step and its look's sleep.</summary>
    internal bool SteppedInPass { get; private set; }

    // Built while the scene loads; created on its first walk-in, in play, so its named calls are resolved here.
    public Customer()
    {
        PrepareCall(nameof(SetWalkBackState));
        PrepareCall(nameof(OnLevelComplete));
    }

    protected override void OnCreate()
    {
        m_OrderCartObj?.SetActive(false);
        if (Steps is { } steps)
        {
            // A customer put in place directly, not sent in, turns the pass on itself.
            steps.Owner.SetActive(true);
            steps.Join(this);
            SteppedInPass = true;
            SleepFrameSteps();
        }
    }

    protected override void OnFirstFrame() => Steps?.Refresh(this);

    protected override void OnFrame()
    {
        var menu = UIManager.Instance.m_SelectedMenu;
        if (menu is EnumMenus.GamePlay or EnumMenus.LevelComplete)
        {
            CustomerBehaviour();
        }
    }

    /// <summary>One step of the state machine.</summary>
    public void CustomerBehaviour() => CustomerBehaviour(Engine.Clock.DeltaTime);

    internal void CustomerBehaviour(float deltaTime)
    {
        // The order point is looked up only by the walks: a waiting customer's frame touches nothing of it.
        switch (m_CustomerState)
        {
            case EnumCustomerStates.WALKING_TOWARDS:
                var point = OrderPoint;
                if (CustomerMove(point.m_StartPos, point.m_OrderPos))
                {
                    m_LerpMoveValue += deltaTime * m_WalkSpeed;
                }
                else
                {
                    Arrive();
                }
                break;
            case EnumCustomerStates.WAITING_IDLE:
                m_WaitingTimer += deltaTime;
                EaseTimerImage(deltaTime);
                if (m_WaitingTimer > m_WaitingTimeMax * 0.5f)
                {
                    Play(SadState);
                    m_CustomerState = EnumCustomerStates.WAITING_SAD;
                    ShowContent(false);
                }
                break;
            case EnumCustomerStates.WAITING_SAD:
                m_WaitingTimer += deltaTime;
                EaseTimerImage(deltaTime);
                if (m_WaitingTimer > m_WaitingTimeMax)
                {
                    m_CustomerState = EnumCustomerStates.ANGRY;
                    Play(AngryState);
                }
                break;
            case EnumCustomerStates.ANGRY:
                // The visible bubble guards this step so the miss is reported once per visit.
                if (m_OrderCartObj is { ActiveSelf: true })
                {
                    CustomerDone();
                    m_OrderCartObj.SetActive(false);
                    CallLater(nameof(SetWalkBackState), 2f);
                    LevelsManager.Instance.CustomersMissed();
                }
                break;
            case EnumCustomerStates.HAPPY:
                if (m_PlayOnceHappy)
                {
                    var sounds = SoundsManager.Instance;
                    sounds.PlaySound(EnumSounds.CUSTOMER_SERVED, sounds.m_SoundSourceCustomers);
                    m_PlayOnceHappy = false;
                    LevelsManager.Instance.m_CustomersServed++;
                    CustomerDone();
                    if (m_OrderCartObj != null)
                    {
                        Scene.Tweens.Scale(m_OrderCartObj, Vector3.Zero, 0.4f).SetEase(Ease.OutSine).SetDelay(0.5f);
                    }
                    CallLater(nameof(SetWalkBackState), 2f);
                }
                break;
            case EnumCustomerStates.WALKING_BACK:
                point = OrderPoint;
                if (CustomerMove(point.m_OrderPos, point.m_StartPos))
                {
                    m_LerpMoveValue += deltaTime * m_WalkSpeed;
                }
                else
                {
                    CustomersManager.Instance.ResetCustomer(m_Index);
                }
                break;
        }
    }

    /// <summary>Places the customer along its walk; true while the walk is not over.</summary>
    public bool CustomerMove(Vector3 StartPos, Vector3 EndPos)
    {
        Owner.Position = StartPos + ((EndPos - StartPos) * Math.Clamp(m_LerpMoveValue, 0f, 1f));
        return m_LerpMoveValue < 1f;
    }

    /// <summary>With −1, eases the patience bar a step towards the patience left; otherwise resets patience and fills the bar.</summary>
    public void SetTimerImageScale(float scale)
    {
        if (scale != -1f)
        {
            m_WaitingTimer = 0f;
            if (m_ImgTimer != null)
            {
                var full = m_ImgTimer.LocalScale;
                m_ImgTimer.LocalScale = new Vector3(full.X, 1f, full.Z);
            }
            return;
        }
        EaseTimerImage(Engine.Clock.DeltaTime);
    }

    private void EaseTimerImage(float deltaTime)
    {
        if (m_ImgTimer is null)
        {
            return;
        }
        var target = 1f - (m_WaitingTimer / m_WaitingTimeMax);
        var current = m_ImgTimer.LocalScale;
        var follow = Math.Clamp(deltaTime * 4f, 0f, 1f);
        m_ImgTimer.LocalScale = Vector3.Lerp(current, new Vector3(current.X, target, current.Z), follow);
    }

    /// <summary>Frees the order point and counts this customer out of the active ones.</summary>
    public void CustomerDone()
    {
        var customers = CustomersManager.Instance;
        if (m_OrderPointIndex >= 0 && m_OrderPointIndex < customers.m_CustomersOrderPoints.Count)
        {
            customers.m_CustomersOrderPoints[m_OrderPointIndex].m_IsVacant = true;
        }
        customers.m_TotalActiveCustomers--;
        UIManager.Instance.SetGamePlayInfo();
    }

    /// <summary>Two seconds after turning angry or happy: walk back, and complete the level if this was the goal.</summary>
    public void SetWalkBackState()
    {
        m_OrderCartObj?.SetActive(false);
        m_CustomerState = EnumCustomerStates.WALKING_BACK;
        Play(WalkState);

        var ui = UIManager.Instance;
        var level = ResturantManager.Instance.m_selectedRestaurant?.m_SelectedLevel;
        if (level != null && LevelsManager.Instance.m_CustomersServed >= level.m_CustomersToServed && ui.m_SelectedMenu != EnumMenus.LevelComplete)
        {
            ui.m_SelectedMenu = EnumMenus.LevelComplete;
            CallLater(nameof(OnLevelComplete), 2f);
        }
    }

    public void OnLevelComplete()
    {
        m_OrderCartObj?.SetActive(false);
        UIManager.Instance.SelectMenu((int)EnumMenus.LevelComplete);
    }

    internal void Play(string state) => m_Animator?.Play(state);

    /// <summary>Content customers show a green bar and the diamond badge; sad ones a red bar and no badge.</summary>
    internal void ShowContent(bool content)
    {
        if (m_ImgTimerSprite != null)
        {
            m_ImgTimerSprite.Tint = content ? ContentColor : SadColor;
        }
        m_ImgDiamondOrderCart?.SetActive(content);
    }

    private customerPositions OrderPoint => CustomersManager.Instance.m_CustomersOrderPoints[m_OrderPointIndex];

    private void Arrive()
    {
        m_LerpMoveValue = 0f;
        m_CustomerState = EnumCustomerStates.WAITING_IDLE;
        Play(IdleState);
        ShowContent(true);
        if (m_OrderCartObj != null)
        {
            m_OrderCartObj.SetActive(true);
            m_OrderCartObj.LocalScale = Vector3.One;
            Scene.Tweens.Scale(m_OrderCartObj, m_OrderCartObj.LocalScale, 0.5f).From(new Vector3(0f, 1f, 0f)).SetEase(Ease.OutBounce);
        }
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(EnumSounds.ORDER_CART_OPEN, sounds.m_SoundSourceCustomers);
    }
}
