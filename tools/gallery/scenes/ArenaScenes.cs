/*
 * Arranges pictures of the arena itself: its fader, a corner, the fog, the cage and the portal.
 * Each scene starts a run through the static game controllers, then places the hero or triggers
 * what is to be seen. The gallery takes the final picture after the scene's settling time, and the
 * cage and portal scenes take extra ones on the way.
 */
namespace Ostrel.Tools;

/// <summary>What is drawn in the world around the hero.</summary>
public sealed class ArenaScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("arena_fader", stage =>
        {
            GameController.StartGame(false);
            // Shorter than the usual second, to take the picture soon after the start.
            stage.SettleSeconds = 0.15f;
        }),
        new("arena_corner", _ =>
        {
            LevelController.SelectLevel(LevelController.LevelConfigs.First(level => level.Size is { X: > 0, Y: > 0 }).Index);
            GameController.StartGame(false);
            // One unit inside the corner on both axes: a size of 20 by 30 gives (9, 14), whose
            // second number becomes the world's Z.
            var corner = LevelController.CurrentSize / 2 - Vector2.One;
            GameController.PlayerPosition = GameController.ResurrectionPosition = new Vector3(corner.X, 0, corner.Y);
        }),
        new("arena_fog", _ =>
        {
            GameController.StartGame(false);
            GameController.TriggerSpecialAction(Enemy.SpecialTrigger.FOG_OF_WAR);
        }),
        new("arena_cage", stage =>
        {
            TutorialController.ConfirmTutorial(TutorialController.Tutorial.CONTROLS);
            LevelController.SelectLevel(6);
            GameController.StartGame(false);
            stage.Game.Wait(1);
            CageController.Prepare(EnemyConfigController.bossConfigs.Values.First(boss => boss.CageShape == CageController.Shape.RECTANGLE));
            CageController.Confirm();
            // X and Y hold the left and top edges, Z and W the right and bottom. Corners of (-5,
            // 5, 5, -5) put the hero at (-3, -5), (-3, 5), (-5, 3) and (5, -4) in X and Z, on each
            // wall in turn.
            var corners = CageController.GetCorners();
            (string, Vector3)[] walls =
            [
                ("bottom", new Vector3(corners.X + 2, 0, corners.W)),
                ("top", new Vector3(corners.X + 2, 0, corners.Y)),
                ("left", new Vector3(corners.X, 0, corners.Y - 2)),
                ("right", new Vector3(corners.Z, 0, corners.W + 1)),
            ];
            foreach (var (wall, position) in walls)
            {
                GameController.PlayerPosition = GameController.ResurrectionPosition = position;
                stage.Game.Wait(0.8f);
                stage.Shot(wall);
            }
        }),
        new("arena_portal", stage =>
        {
            GameController.StartGame(false);
            ZyphelController.Portal.Launch(new Vector3(1.5f, 0, 2), immediate: false);
            ZyphelController.Ghost.Launch(startIntermediate: false);
            stage.Game.Wait(1.2f);
            stage.Shot("waiting");
            // The waiting picture is already taken; the final one follows with the hero at the
            // portal.
            GameController.PlayerPosition = GameController.ResurrectionPosition = ZyphelController.Portal.CurrentPosition;
        }),
    ];
}
