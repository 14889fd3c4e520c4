namespace Ostrel;

/// <summary>
/// Draws the floating numbers. A crowd under fire makes more than anyone could read, so a spot shows one at a time,
/// and they fade out around the hero.
/// </summary>
public sealed class NumberRenderer(World world) : SceneObject("Numbers"), IWorldDrawable
{
    // A glyph fills only part of its square cell, so the cells are drawn larger than the number's size, and overlapping.
    private const float GlyphCellSize = 1.5f;
    private const float GlyphAdvance = 0.54f;
    private const float GlyphHeight = 0.75f;
    private const float PopSeconds = 0.15f;
    private const float Pop = 0.5f;

    // Pure red and green are too dark inside the glyphs' outline.
    private const float Whitening = 0.22f;

    /// <summary>For this long a number keeps its spot against newer ones that are no larger.</summary>
    private const float ReadingSeconds = 0.35f;
    private const float HeroClearance = 0.4f;
    private const float HeroFadeDistance = 0.35f;

    // Healing starts on the hero, who would hide it.
    private const float HealingLift = 0.8f;

    private static readonly Query Numbers = Query.All.With<NumberDisplay>();

    private readonly Skin glyphs = new("number_glyphs", Color.White);
    private readonly List<Spot> spots = [];

    public void Draw(SpriteQueue queue)
    {
        if (glyphs.Sheet is not { } sheet)
        {
            return;
        }

        spots.Clear();
        spots.EnsureCapacity(Simulation.EnemyRoom);
        foreach (var number in world.Select(Numbers))
        {
            if (number.Get<NumberDisplay>().IsShown && number.Get<MatOverrideAlpha>().Value > 0)
            {
                spots.Add(Spot.Of(number));
            }
        }

        foreach (var number in world.Select(Numbers))
        {
            if (!number.Get<NumberDisplay>().IsPlaced)
            {
                Place(Spot.Of(number), queue.View);
            }
        }

        foreach (var spot in spots)
        {
            DrawGlyphs(queue, sheet, spot);
        }
    }

    private static void DrawGlyphs(SpriteQueue queue, SpriteSheet sheet, in Spot spot)
    {
        var number = spot.Number;
        var color = Color.Lerp(number.Get<MatOverrideColor>().Value, Color.White, Whitening)
            .WithAlpha(number.Get<MatOverrideAlpha>().Value * (spot.IsHealing ? 1 : FadeNearHero(spot.Area)));
        var (code, count) = ((int)number.Get<MatOverrideNumber>().Value, (int)number.Get<MatOverrideDigits>().Value);
        var side = spot.Side * (1 + Pop * Math.Max(1 - spot.Age / PopSeconds, 0));
        var depth = spot.IsHealing ? DrawDepth.BeforeHero : number.Get<RenderTransform>().Position.Z;
        for (var fromRight = 0; fromRight < count; fromRight++, code /= SpawnSystem.GlyphCount)
        {
            var offset = new Vector2(((count - 1) / 2f - fromRight) * side * GlyphAdvance, 0);
            var glyph = sheet[code % SpawnSystem.GlyphCount];
            queue.Add(glyph, new Vector3(spot.Area.Center + offset, depth), new Vector2(side), 0, color);
        }
    }

    private static float FadeNearHero(Rect area)
    {
        var hero = new Vector2(GameController.PlayerPosition.X, GameController.PlayerPosition.Z);
        var gap = Vector2.Distance(hero, Vector2.Clamp(hero, area.Min, area.Max));
        return Math.Clamp((gap - HeroClearance) / HeroFadeDistance, 0, 1);
    }

    /// <summary>All numbers drift alike, so those that start apart stay apart, and deciding once avoids flicker.</summary>
    private void Place(in Spot newcomer, Rect view)
    {
        var isShown = view.Overlaps(newcomer.Area) && !IsTaken(newcomer);
        newcomer.Number.Get<NumberDisplay>() = new NumberDisplay { IsPlaced = true, IsShown = isShown };
        if (!isShown)
        {
            return;
        }

        for (var index = spots.Count - 1; index >= 0; index--)
        {
            if (spots[index].Competes(newcomer))
            {
                spots[index].Number.Get<NumberDisplay>().IsShown = false;
                spots.RemoveAt(index);
            }
        }

        spots.Add(newcomer);
    }

    private bool IsTaken(in Spot newcomer)
    {
        foreach (var spot in spots)
        {
            if (spot.Age < ReadingSeconds && spot.Side >= newcomer.Side && spot.Competes(newcomer))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The room that a number takes up. <paramref name="Side"/> is that of one glyph's cell.</summary>
    private readonly record struct Spot(EntityRef Number, Rect Area, float Side, float Age, bool IsHealing)
    {
        public static Spot Of(EntityRef number)
        {
            var render = number.Get<RenderTransform>();
            var isHealing = number.Get<MatOverrideColor>().Value == Definitions.HEALTH_NUMBER_COLOR;
            var centre = render.Position.AsVector2() + new Vector2(0, isHealing ? HealingLift : 0);
            var side = render.Scale * GlyphCellSize;

            // With room for one more glyph, or two neighbours would read as one number.
            var reach = new Vector2((number.Get<MatOverrideDigits>().Value + 1) * GlyphAdvance, GlyphHeight) * (side / 2);
            var area = new Rect(centre - reach, centre + reach);
            return new Spot(number, area, side, number.Get<Transform2D>().LifeTimer, isHealing);
        }

        public bool Competes(in Spot other) => IsHealing == other.IsHealing && Area.Overlaps(other.Area);
    }
}
