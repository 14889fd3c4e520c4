using static Ostrel.NotificationController;

namespace Ostrel;

/// <summary>While a button's badge is lit, a ring spreads and its content shakes every few seconds.</summary>
public sealed class NotificationButton : Component
{
    private const float RingWidth = 200;
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(4);

    private readonly SerialDisposable seqAlert = new();
    private readonly NotificationIcon notificationIcon;
    private readonly Element content;
    private readonly Image ring;

    // Made once, since the call comes every few seconds all through a fight.
    private readonly TweenRun ringSpread;
    private readonly Shake shake;
    private readonly Action restoreScale;

    private NotificationButton(NotificationIcon notificationIcon, Element content, Image ring)
    {
        (this.notificationIcon, this.content, this.ring) = (notificationIcon, content, ring);
        ringSpread = new TweenRun(SpreadRing);
        shake = new Shake(content);
        restoreScale = () => content.Scale = Vector2.One;
    }

    /// <summary>A clip for each call, heard only on the home screen with no window open.</summary>
    public string? SfxNotify { get; set; }

    /// <summary>Gives <paramref name="host"/> a ring, a dot at its top right corner and this behaviour.</summary>
    /// <param name="content">The part that shakes. Its scale and position are overwritten.</param>
    public static NotificationButton Attach(Element host, Element content, params AlertType[] alertTypes)
    {
        var ring = host.Add(new Image("home_ring", RingWidth) { Color = Theme.Gold }.Pinned(Anchor.Center).Hidden());
        ring.SiblingIndex = 0;
        var icon = host.Add(new NotificationIcon(alertTypes).Named("Badge").Pinned(Anchor.TopRight, 12, 6));
        return host.AddComponent(new NotificationButton(icon, content, ring));
    }

    protected override void SetUp()
    {
        seqAlert.AddTo(this);
        AddListener(Follow);
    }

    private void Follow(AlertType type, bool isLit)
    {
        if (!IsDestroyed && notificationIcon.AlertTypes.Contains(type))
        {
            seqAlert.Disposable = isLit
                ? Observable.Interval(Interval).Prepend(Unit.Default).Subscribe(_ => CallAttention())
                : null;
            ring.Active = isLit;
        }
    }

    private void CallAttention()
    {
        if (SfxNotify is not null && ActiveInHierarchy && UIController.CurrentModalView.Value is null
            && GameController.CurrentGameState.Value == GameController.GameState.HOME)
        {
            AudioController.PlaySoundEffect(SfxNotify);
        }

        ringSpread.Play(1f, 0f, 1);
        content.Scale = new Vector2(1.2f);
        content.AnchoredPosition = Vector2.Zero;
        shake.Start(0.1f, 5, 10, restoreScale);
    }

    private void SpreadRing(float left)
    {
        ring.Scale = new Vector2(0.5f + 0.7f * UIHelpers.Clamp01(1 - left * left));
        ring.Alpha = left;
    }
}
