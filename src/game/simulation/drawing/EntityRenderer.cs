namespace Ostrel;

/// <summary>Draws the entities' sprites.</summary>
public sealed class EntityRenderer(World world) : SceneObject("Entities"), IWorldDrawable
{
    // In cells from a sprite's centre: a picture may overflow its cell by more than a third, and be turned corner first.
    private const float FarthestReach = 1.25f;

    // A boss is hit nearly all the time, and at full strength its own colours would never show.
    private const float BossFlashStrength = 0.4f;
    private const float StarsSize = 0.75f;
    private const float StarsCellsPerSecond = 12;

    private static readonly Query Sprites = Query.All.With<RenderTransform, Appearance>();
    private static readonly Color StunTint = new(0.5f, 0.7f, 1);
    private static readonly Color StunGlow = new(0.3f, 0.6f, 1, 0.5f);
    private static readonly Color HurtGlow = new(1, 0.55f, 0.45f);

    private readonly Skin stars = new("stun_stars", Color.White);

    public void Draw(SpriteQueue queue)
    {
        var (centre, halfSize) = (queue.View.Center, queue.View.Size / 2);
        foreach (var entity in world.Select(Sprites))
        {
            ref readonly var render = ref entity.Get<RenderTransform>();
            var beyondView = Vector2.Abs(render.Position.AsVector2() - centre) - halfSize;
            if (float.MaxNative(beyondView.X, beyondView.Y) < render.Scale * FarthestReach)
            {
                DrawSprite(queue, entity, render);
            }
        }
    }

    private void DrawSprite(SpriteQueue queue, EntityRef entity, RenderTransform render)
    {
        var skin = entity.Get<Appearance>().Skin;
        if (skin.Sheet is not { } sheet)
        {
            return;
        }

        // However thick the crowd, the player has to see the hero, and with her the glow that imitates her.
        if (entity.Has<CharacterAnimation>())
        {
            render.Position.Z = entity.Has<Character>() ? DrawDepth.Hero : DrawDepth.BeforeHero;
        }

        var sprite = sheet[(int)entity.GetOrDefault<MatOverrideCellState>().Value];
        var size = new Vector2(
            entity.GetOrDefault<MatOverrideDirection>().Value < 0 ? -render.Scale : render.Scale, render.Scale);
        var alpha = entity.Has<MatOverrideAlpha>() ? entity.Get<MatOverrideAlpha>().Value : 1;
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
}
