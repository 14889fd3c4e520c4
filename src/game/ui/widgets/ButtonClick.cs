/*
 * Subscribes to its owner's toggle values or button clicks and plays a sound for each; any other
 * owner stays silent.
 */
namespace Ostrel;

/// <summary>Plays the click sound for its button, or whenever its toggle is on.</summary>
public sealed class ButtonClick : Component
{
    public string? OverrideSoundEffect { get; set; }

    public void PlaySound()
    {
        // Read at each click, so the override can be set or removed after set-up.
        if (OverrideSoundEffect is null)
        {
            UIController.ButtonClick();
        }
        else
        {
            AudioController.PlaySoundEffect(OverrideSoundEffect);
        }
    }

    protected override void SetUp()
    {
        if (Owner is Toggle toggle)
        {
            toggle.Values.Where(isOn => isOn).Subscribe(_ => PlaySound()).AddTo(this);
        }
        else if (Owner is Button button)
        {
            button.Clicks.Subscribe(_ => PlaySound()).AddTo(this);
        }
    }
}
