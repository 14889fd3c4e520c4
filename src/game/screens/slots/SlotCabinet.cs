/*
 * Builds the slot machine in layers, from the beams and the coin fountain at the back to the
 * sparks in front, and animates them. The window calls Start when the reels begin to spin, Light
 * for each reel that lands and Stop after the last one. Tick runs all the time: isRunning only
 * sets the speed of the lights and whether coins keep flowing, while the phase in chase drives
 * both bulbs and beams.
 */
namespace Ostrel;

/// <summary>The machine around the reels, with its chasing lights, its beams and its fountain of coins.</summary>
public sealed class SlotCabinet : Element
{
    private const int ReelCount = 5;
    private const float ReelPitch = SlotMachineSlot.ReelWidth + 8;
    private const float ReelsY = -90;
    private const int BulbsPerRow = 13;
    private const float CoinsPerSecond = 22;

    private static readonly Vector2 ChestMouth = new(0, 400);
    private static readonly Color[] BeamColors = [Theme.Purple, Theme.Blue, Theme.Gold, Theme.Green, Theme.Red];

    /// <summary>
    /// Only the lit bulbs, in the order in which the light runs: the upper row from left to right,
    /// then the lower row from right to left.
    /// </summary>
    private readonly List<Image> bulbs = [];
    private readonly Image[] beams;
    private readonly CrateAnimation chest = new CrateAnimation("slots_chest", 420).Pinned(Anchor.Center, y: 440);
    private readonly ParticleSpray fountain = new();
    private readonly ParticleSpray sparks = new();
    private bool isRunning;
    private float chase;
    /// <summary>
    /// The part of a coin that is owed from earlier frames; below 1 after each tick.
    /// </summary>
    private float coinsDue;

    public SlotCabinet()
    {
        this.Sized(1060, 1160).Pinned(Anchor.Center);
        beams = [.. Enumerable.Range(0, ReelCount).Select(AddBeam)];
        Add(fountain);
        Add(new Image("slots_cabinet"));
        Add(chest);
        Add(new Ribbon("slotsTitle") { Width = 700 }.Pinned(Anchor.Center, y: 246));
        Slots = [.. Enumerable.Range(0, ReelCount).Select(AddReel)];
        AddBulbs(ReelsY + 232, direction: 1);
        AddBulbs(ReelsY - 232, direction: -1);
        Add(new Twinkles(900).At(Anchor.Center, y: -440).Sized(900, 180));
        Add(sparks);
    }

    /// <summary>
    /// Ordered from left to right, so that an index here is the reel number that Light and
    /// OPEN_PATTERNS use.
    /// </summary>
    public IReadOnlyList<SlotMachineSlot> Slots { get; }

    public void Start()
    {
        isRunning = true;
        chest.SetOpen(true);
        UIHelpers.Pop(chest, 0.25f, 0.25f);
        fountain.Burst(ParticleStyle.Coins, 24, ChestMouth);
        sparks.Shockwave(ChestMouth, 1100, Theme.Gold);
    }

    public void Stop() => isRunning = false;

    /// <summary>Celebrates a reel that has landed.</summary>
    public void Light(int reel)
    {
        var place = new Vector2(ReelX(reel), ReelsY);
        sparks.Burst(ParticleStyle.Sparks, 16, place);
        sparks.Shockwave(place, 620, BeamColors[reel]);
        fountain.Burst(ParticleStyle.Gems, 8, ChestMouth);
        // A beam starts at scale zero, so a reel that never lands shows none.
        Tween.Play(0, 1, 0.25f, Tween.EaseType.EaseOutCubic).Subscribe(t => beams[reel].Scale = new Vector2(t)).AddTo(this);
    }

    protected override void Tick()
    {
        chase += Time.DeltaTime * (isRunning ? 16 : 5);
        for (var i = 0; i < bulbs.Count; i++)
        {
            // Neighbours are a quarter turn apart, so the pattern repeats every four bulbs. At
            // phase 0 the first four get 0.4, 0, 0.4 and 1; as the phase grows, the bright spot
            // moves to higher indices.
            bulbs[i].Alpha = UIHelpers.Clamp01(0.4f + MathF.Sin(chase - i * MathF.Tau / 4));
        }

        for (var i = 0; i < beams.Length; i++)
        {
            // The beams fan out at 18, 9, 0, -9 and -18 degrees, and each sways by up to 4 degrees
            // around that.
            beams[i].Rotation = (2 - i) * 9 + 4 * MathF.Sin(chase / 6 + i);
        }

        // Carrying the fraction over keeps the rate independent of the frame rate: a frame of 0.1
        // seconds adds 2.2 coins, so two leave and 0.2 stays.
        for (coinsDue += isRunning ? Time.DeltaTime * CoinsPerSecond : 0; coinsDue >= 1; coinsDue--)
        {
            fountain.Burst(ParticleStyle.Coins, 1, ChestMouth);
        }
    }

    /// <summary>
    /// The integer division makes reel 2 the middle one: with a pitch of 176, reels 0 to 4 lie at
    /// -352, -176, 0, 176 and 352.
    /// </summary>
    private static float ReelX(int reel) => (reel - ReelCount / 2) * ReelPitch;

    private SlotMachineSlot AddReel(int reel) => Add(new SlotMachineSlot().Pinned(Anchor.Center, ReelX(reel), ReelsY));

    private Image AddBeam(int reel) => Add(new Image("slots_beam")
    {
        Color = BeamColors[reel],
        Additive = true,
        Fit = ImageFit.Stretch,
        Pivot = new Vector2(0.5f, 0),
        Scale = Vector2.Zero,
    }.Sized(420, 1400).Pinned(Anchor.Center, ReelX(reel), 700));

    private void AddBulbs(float y, int direction)
    {
        for (var i = 0; i < BulbsPerRow; i++)
        {
            var x = direction * (i - BulbsPerRow / 2) * 72;
            // This dark bulb stays beneath the lit one, which fades in and out over it.
            Add(new Image("slots_bulb", 64) { Color = new Color(0.55f, 0.33f, 0.25f) }.Pinned(Anchor.Center, x, y));
            var lit = Add(new Image("slots_bulb", 64).Pinned(Anchor.Center, x, y));
            lit.Add(new Image("ui_glow", 120) { Color = Theme.Gold, Additive = true, Alpha = 0.7f }.Pinned(Anchor.Center));
            bulbs.Add(lit);
        }
    }
}
