/*
 * Shows the spawn count and the portal's cooldown through subscriptions made in OnCreated.
 * ShowCooldown sets the dial's fill and, at a progress of exactly 1, starts a blink clock that
 * Tick advances and turns into the dial's visibility.
 */
namespace Ostrel;

/// <summary>The portal charges left, in a dial that fills until the next portal opens and blinks once it is full.</summary>
public sealed class ZyphelControls : Image
{
    private const float BlinksPerSecond = 1.5f;

    private readonly Image timer = new("hud_dial") { FillMode = FillMode.Radial, FillAmount = 0 };
    private readonly Tag counterPortal = new("", Theme.Slate) { Name = "Charges" };
    private float? blinkTime;

    public ZyphelControls()
        : base("hud_dial_back", 124)
    {
        Name = "Portal";
        Add(timer);
        Add(new Image("currency_zyphel_spawns", 80));
        Add(counterPortal.Pinned(Anchor.Bottom, y: -30));
    }

    /// <summary>
    /// A repeated true keeps the running clock, so the blink does not start over. False clears it
    /// to null, and adding a time step to null in Tick leaves it null.
    /// </summary>
    public void SetBlink(bool isBlinking) => blinkTime = isBlinking ? blinkTime ?? 0 : null;

    protected override void OnCreated()
    {
        ZyphelController.GetInstance();
        GameController.ZyphelSpawns.Subscribe(counterPortal.Label.ShowNumber).AddTo(this);
        ZyphelController.PortalCooldownProgress.Subscribe(ShowCooldown).AddTo(this);
        GameController.CurrentGameState.Subscribe(state => Alpha = state == GameController.GameState.GAME ? 1 : 0).AddTo(this);
    }

    protected override void Tick()
    {
        blinkTime += Time.DeltaTime;
        // A null clock counts as 0, whose sine passes the test, so a dial that is not blinking
        // stays visible. At 1.5 blinks a second it is on and off for a third of a second each.
        timer.Alpha = MathF.Sin((blinkTime ?? 0) * MathF.Tau * BlinksPerSecond) >= 0 ? 1 : 0;
    }

    private void ShowCooldown(float progress)
    {
        timer.FillAmount = GameController.ZyphelSpawns.Value > 0 ? progress : 0;
        SetBlink(progress == 1);
    }
}
