/*
 * Has one bare Element as its content, without a Dialog.
 */
namespace Ostrel;

public sealed class IngameUI : UIView
{
    protected override Element Build() => new();
}
