namespace Ostrel;

/// <summary>What every entry of the files in content/templates has: a name and a look.</summary>
public abstract class Authoring
{
    public string _name = "";
    public float scale = 1;

    /// <summary>The sprite sheet, when it is not called like the template.</summary>
    public string sprite = "";

    /// <summary>"#RRGGBB".</summary>
    public string tint = "";
    public bool additive;

    public string SheetName => sprite.Length > 0 ? sprite : _name;
}

public sealed class CharacterAuthoring : Authoring
{
    public float size = 1;
}

public sealed class ItemAuthoring : Authoring
{
    /// <summary>The item flies to the hero from the collection radius, instead of waiting to be touched.</summary>
    public bool isCollectible;
    public bool isMagnetic;
    public float pickupDurationFactor = 1;
}

/// <summary>A template that can spin, fade and grow. Its clips are vectors: first cell, last cell, seconds per cell.</summary>
public abstract class AnimatedAuthoring : Authoring
{
    public float rotationSpeed;

    public AnimationType alphaAnimationType = AnimationType.NONE;
    public float alphaDuration;
    public Vector2 alphaMinMaxValues;
    public Vector3 alphaValues;
    public Vector2 alphaStartEndDuration;

    public AnimationType sizeAnimationType = AnimationType.NONE;
    public float sizeDuration;
    public Vector2 sizeMinMaxValues;
    public Vector3 sizeValues;
    public Vector2 sizeStartEndDuration;

    public AlphaAnimation Alpha =>
        new(Animation(alphaAnimationType, alphaDuration, alphaMinMaxValues, alphaValues, alphaStartEndDuration));

    public SizeAnimation Size =>
        new(Animation(sizeAnimationType, sizeDuration, sizeMinMaxValues, sizeValues, sizeStartEndDuration));

    private static ParameterAnimation Animation(
        AnimationType type, float duration, Vector2 range, Vector3 values, Vector2 ramps) =>
        new()
        {
            AnimationType = type,
            Duration = duration,
            MinValue = range.X,
            MaxValue = range.Y,
            StartValue = values.X,
            Value = values.Y,
            EndValue = values.Z,
            StartDuration = ramps.X,
            EndDuration = ramps.Y,
        };
}

public sealed class ParticleAuthoring : AnimatedAuthoring
{
    public bool hasCellAnimation;
    public Vector3 cellAnimation;
    public bool isAnimationLooping;
    public float lifeTime;
}

/// <summary>What enemies and weapons have in common.</summary>
public abstract class CombatantAuthoring : AnimatedAuthoring
{
    public Vector3 CellAnimationDefault;
    public float ballisticHeight;
    public bool rotateTowardsDirection;

    /// <summary>The name of a <see cref="Definitions.SFX"/>.</summary>
    public string soundEffect = "";

    /// <summary>Seconds between repeats of the sound; 0 plays it once.</summary>
    public float soundDelay;
    public float volume = 1;
}

public sealed class EnemyAuthoring : CombatantAuthoring
{
    public Enemy.EnemyType enemyType = Enemy.EnemyType.DEFAULT;
    public Vector3 CellAnimationHit;
    public Vector3 CellAnimationDie;
    public BallisticType ballisticType;
    public bool addAlphaAnimation;
    public bool addSizeAnimation;
    public bool lookAtPlayerX = true;
    public bool countKill;
    public bool showHitpoints;
    public bool isHuman;
    public bool isAffectedBySmartbomb = true;
    public bool isAffectedByHitpointOffset = true;

    /// <summary>Without movement an enemy neither deals nor takes damage.</summary>
    public bool requireMovement = true;
    public bool requireColorAnimation = true;
    public bool ignoreCollision;
}

public sealed class WeaponAuthoring : CombatantAuthoring
{
    public bool isShield;
    public bool mimicCharacterAnimation;
    public bool isAnimationLooping;

    /// <summary>Degrees added to the direction of movement.</summary>
    public float angleOffset;
    public bool rotateTowardsPlayer;
    public bool rotateTowardsGhost;
    public bool limitSoundToFirstBatchIndex;
}
