namespace Ostrel;

/// <summary>Flies currency icons from where a reward was earned to its counter, above all windows.</summary>
public sealed class FlyingIconArea : MonoSingleton<FlyingIconArea>
{
    /// <summary>The target of every currency that has no counter of its own.</summary>
    public const string General = "";

    // Each icon has less of the flight's time than the one before it, and a fifteenth would have none.
    private const int IconCount = 14;
    private const float Stagger = 0.075f;
    private const float IconSize = 80;
    private const float StartScatter = 20;
    private const float MaxSwing = 150;

    private readonly Element area = new() { Name = "FlyingIcons", SortingOrder = UIController.OverlaySortingOrder };
    private readonly List<Image> icons = [];
    private readonly List<(string Currency, Element Target)> targets = [];

    /// <summary>Makes an element the goal of a currency's icons while it is active. The newest such target counts.</summary>
    public static void AddTarget(string currency, Element target)
    {
        var targets = GetInstance().targets;
        targets.RemoveAll(entry => entry.Target.IsDestroyed);
        targets.Add((currency, target));
    }

    /// <summary>The callback comes exactly once: when the last icon has landed, or at once if none could start.</summary>
    public static void Launch(int count, string currency, Element source, float duration, Action? callback = null) =>
        GetInstance().StartFlights(count, currency, source, duration, callback);

    protected override void Init()
    {
        icons.AddRange(Enumerable.Range(0, IconCount).Select(_ => area.Add(new Image(size: IconSize).Hidden())));
        App.Current.Canvas.Add(area);
    }

    private void StartFlights(int count, string currency, Element source, float duration, Action? callback)
    {
        AudioController.PlaySoundEffect("sfxStartFlying");
        var spriteName = IconController.CurrencyIconName(currency);
        var free = icons.Index().Where(entry => !entry.Item.Active).Take(count).ToList();
        if (free.Count == 0 || !App.Current.Art.Contains(spriteName))
        {
            callback?.Invoke();
            return;
        }

        var (start, goal) = (area.CenterOf(source), GoalOf(currency));
        var flying = free.Count;
        foreach (var (index, icon) in free)
        {
            icon.SpriteName = spriteName;
            Fly(icon, index * Stagger, start + UIHelpers.RandomInUnitCircle() * StartScatter, goal, duration, () =>
            {
                if (--flying == 0)
                {
                    AudioController.PlaySoundEffect("sfxEndFlying");
                    callback?.Invoke();
                }
            });
        }
    }

    private Vector2 GoalOf(string currency) =>
        (TargetOf(currency) ?? TargetOf(General)) is { } target ? area.CenterOf(target) : new Vector2(0, area.Size.Y / 2);

    private Element? TargetOf(string currency) =>
        targets.FindLast(entry => entry.Currency == currency && entry.Target.ActiveInHierarchy).Target;

    private static void Fly(Image icon, float delay, Vector2 start, Vector2 goal, float duration, Action onLanded)
    {
        icon.Active = true;
        icon.Scale = Vector2.Zero;
        var path = goal - start;
        var sideways = path.Length() > 1e-5f ? Vector2.Normalize(new Vector2(-path.Y, path.X)) : Vector2.Zero;
        var swing = sideways * Chance.Range(-MaxSwing, MaxSwing);
        var maxScale = Chance.Range(1f, 2f);

        IDisposable? flight = null;
        flight = Tween.Play(0, 1, duration, delayBefore: delay).Subscribe(Move, Land);

        void Move(float t)
        {
            var progress = UIHelpers.Clamp01(t / (1 - delay));
            icon.AnchoredPosition = start + path * progress * progress + swing * MathF.Sin(MathF.PI * progress);
            icon.Scale = new Vector2(progress < 1 ? MathF.Sin(0.9f * MathF.PI * progress) * maxScale : 0);
            if (progress == 1)
            {
                flight?.Dispose();
            }
        }

        void Land()
        {
            icon.Active = false;
            onLanded();
        }
    }
}
