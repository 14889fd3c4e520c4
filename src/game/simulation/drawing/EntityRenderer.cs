namespace Ostrel;

/// <summary>Draws the entities and the floating numbers.</summary>
public sealed class EntityRenderer(World world) : SceneObject("Entities"), IWorldDrawable
{
    // A glyph fills only part of its square cell, so the cells are drawn larger than the number's size, and overlapping.
    private const float GlyphCellSize = 1.5f;
    private const float GlyphAdvance = 0.54f;
    private const float NumberPopSeconds = 0.15f;
    private const float NumberPop = 0.5f;

    // Pure red and green are too dark inside the glyphs' outline.
    private const float NumberWhitening = 0.22f;

    // A boss is hit nearly all the time, and at full strength its own colours would never show.
    private const float BossFlashStrength = 0.4f;
    private const float HeroShowThrough = 0.88f;
    private const float StarsSize = 0.75f;
    private const float StarsCellsPerSecond = 12;

    private static readonly Query Sprites = Query.All.With<RenderTransform, Appearance>();
    private static readonly Query Numbers = Query.All.With<RenderTransform, MatOverrideNumber>();
    private static readonly Color StunTint = new(0.5f, 0.7f, 1);
    private static readonly Color StunGlow = new(0.3f, 0.6f, 1, 0.5f);
    private static readonly Color HurtGlow = new(1, 0.55f, 0.45f);

    private readonly Skin glyphs = new("number_glyphs", Color.White);
    private readonly Skin stars = new("stun_stars", Color.White);

    public void Draw(SpriteQueue queue)
    {
        var (centre, halfSize) = (queue.View.Center, queue.View.Size / 2);
        foreach (var entity in world.Select(Sprites))
        {
            ref readonly var render = ref entity.Get<RenderTransform>();
            var beyondView = Vector2.Abs(render.Position.AsVector2() - centre) - halfSize;
            if (float.MaxNative(beyondView.X, beyondView.Y) < render.Scale)
            {
                DrawSprite(queue, entity, render);
            }
        }

        foreach (var number in world.Select(Numbers))
        {
            DrawNumber(queue, number);
        }

        // The hero is drawn once more in front of everything, so that she shows through a crowd and its numbers.
        if (world.TryGetFirst(Simulation.Hero, out var hero))
        {
            var inFront = hero.Get<RenderTransform>();
            inFront.Position.Z = DrawDepth.HeroShowThrough;
            DrawSprite(queue, hero, inFront, HeroShowThrough);
        }
    }

    private void DrawSprite(SpriteQueue queue, EntityRef entity, in RenderTransform render, float opacity = 1)
    {
        var skin = entity.Get<Appearance>().Skin;
        if (skin.Sheet is not { } sheet)
        {
            return;
        }

        var sprite = sheet[(int)entity.GetOrDefault<MatOverrideCellState>().Value];
        var size = new Vector2(
            entity.GetOrDefault<MatOverrideDirection>().Value < 0 ? -render.Scale : render.Scale, render.Scale);
        var alpha = opacity * (entity.Has<MatOverrideAlpha>() ? entity.Get<MatOverrideAlpha>().Value : 1);
        var flash = entity.Has<MatOverrideColor>() ? entity.Get<MatOverrideColor>().Value : Color.White;
        if (flash.G < 1 && entity.Has<BossTag>())
        {
            flash = Color.Lerp(Color.White, flash, BossFlashStrength);
        }

        var isStunned = entity.GetOrDefault<MatOverrideStun>().Value > 0;
        var color = skin.Tint * flash * (isStunned ? StunTint : Color.White);
        queue.Add(sprite, render.Position, size, render.Rotation, color.WithAlpha(color.A * alpha), skin.IsAdditive);

        // A tint can only darken, which a dark creature would hardly show, so the sprite is lit up as well.
        var hurt = 1 - flash.G;
        if (hurt > 0 || isStunned)
        {
            var glow = hurt > 0 ? HurtGlow.WithAlpha(hurt * alpha) : StunGlow.WithAlpha(StunGlow.A * alpha);
            queue.Add(sprite, render.Position, size, render.Rotation, glow, additive: true);
        }

        if (isStunned)
        {
            DrawStars(queue, render);
        }
    }

    private void DrawStars(SpriteQueue queue, in RenderTransform render)
    {
        if (stars.Sheet is { } sheet)
        {
            var overhead = render.Position + new Vector3(0, render.Scale * 0.42f, 0);
            var cell = (int)(Time.Elapsed * StarsCellsPerSecond) % sheet.Count;
            queue.Add(sheet[cell], overhead, new Vector2(StarsSize * MathF.Sqrt(render.Scale)), 0, Color.White);
        }
    }

    private void DrawNumber(SpriteQueue queue, EntityRef number)
    {
        if (glyphs.Sheet is not { } sheet)
        {
            return;
        }

        var render = number.Get<RenderTransform>();
        var color = Color.Lerp(number.Get<MatOverrideColor>().Value, Color.White, NumberWhitening)
            .WithAlpha(number.Get<MatOverrideAlpha>().Value);
        var (code, count) = ((int)number.Get<MatOverrideNumber>().Value, (int)number.Get<MatOverrideDigits>().Value);
        var pop = NumberPop * Math.Max(1 - number.Get<Transform2D>().LifeTimer / NumberPopSeconds, 0);
        var side = render.Scale * GlyphCellSize * (1 + pop);
        for (var fromRight = 0; fromRight < count; fromRight++, code /= SpawnSystem.GlyphCount)
        {
            var offset = new Vector3(((count - 1) / 2f - fromRight) * side * GlyphAdvance, 0, 0);
            queue.Add(sheet[code % SpawnSystem.GlyphCount], render.Position + offset, new Vector2(side), 0, color);
        }
    }
}
