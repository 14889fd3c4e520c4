namespace Ostrel.Engine;

/// <summary>A failure reported by a service client.</summary>
public sealed record ServiceError(int Code, string Message)
{
    public override string ToString() => Message;
}
