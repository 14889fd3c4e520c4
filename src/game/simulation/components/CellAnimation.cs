namespace Ostrel;

public enum AnimationType
{
    NONE = -1,
    LOOPING = 0,
    ONE_TIME = 1,
}

/// <summary>A clip of a sprite sheet. An entity has one for each of its animation phases.</summary>
public struct CellAnimation(AnimationType type, int startCell, int endCell, float delay) : IBufferElement
{
    public AnimationType animationType = type;
    public LoopType loopType;
    public int StartCell = startCell;
    public int EndCell = endCell;

    /// <summary>Seconds per cell.</summary>
    public float Delay = delay;

    /// <summary>Seconds played so far.</summary>
    public float lifeTime;
    public bool HasEnded;

    public enum LoopType
    {
        Repeat,
        PingPoing,
    }

    /// <summary>Moves to a time and writes the cell to show then; a clip that does not play leaves the cell alone.</summary>
    public void Seek(float time, ref MatOverrideCellState cell)
    {
        var steps = Delay > 0 ? (int)(time / Delay) : 0;
        var lastStep = Math.Abs(EndCell - StartCell);
        var direction = EndCell < StartCell ? -1 : 1;
        lifeTime = time;

        // A clip that takes no time is over at once, or an entity that dies with it would stay for ever.
        HasEnded = animationType == AnimationType.ONE_TIME && (steps > lastStep || Delay <= 0);
        if (animationType == AnimationType.ONE_TIME)
        {
            cell.Value = StartCell + direction * Math.Min(steps, lastStep);
        }
        else if (animationType == AnimationType.LOOPING && loopType == LoopType.Repeat)
        {
            cell.Value = StartCell + direction * (steps % (lastStep + 1));
        }
    }
}

/// <summary>The clip that is playing. A different <see cref="NextPhase"/> asks for another one.</summary>
public struct CellAnimationHandler : IComponent
{
    public AnimationPhase CurrentPhase;
    public AnimationPhase NextPhase;

    public enum AnimationPhase
    {
        DEFAULT,
        HIT,
        DIE,
        RUN,
    }

    /// <summary>Serves a pending request and tells whether there was one. Nothing comes after death.</summary>
    public bool EnterNextPhase()
    {
        if (NextPhase == CurrentPhase || CurrentPhase == AnimationPhase.DIE)
        {
            return false;
        }

        CurrentPhase = NextPhase;
        return true;
    }
}

/// <summary>Animated by the hero's rules: idle, run, die.</summary>
public struct CharacterAnimation : IComponent;

/// <summary>A weapon that copies the hero's facing and animation phase.</summary>
public struct CharacterMimick : IComponent;
