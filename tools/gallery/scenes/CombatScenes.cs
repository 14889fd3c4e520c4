/*
 * Photographs fighting in three scenes, each taking a series of extra pictures before the
 * gallery's final one. Weapons and bosses are staged on a new ProvingGround for each weapon line
 * or boss, while the last level is played by a Bot. In all three, game time is advanced step by
 * step between the pictures.
 */
namespace Ostrel.Tools;

/// <summary>Each weapon line at its height, each attack of each boss, and the last level as the bot plays it.</summary>
public sealed class CombatScenes : IGalleryScenes
{
    private const float BriefMoment = 0.25f;
    private const float AttackUnfolds = 0.8f;

    public IEnumerable<GalleryScene> Scenes =>
        [new("weapon", ShowWeapons), new("boss", ShowBosses), new("last_level", ShowLastLevel)];

    private static void ShowWeapons(GalleryStage stage)
    {
        var lines = Economy.DefaultInstance.config.inventory_items
            .Where(item => item.type == Definitions.TYPE_AUXILLIARY_WEAPON)
            .GroupBy(item => item.unique_group);
        foreach (var line in lines)
        {
            var ground = new ProvingGround(stage.Game);
            for (var i = 0; i < 30; i++)
            {
                ProvingGround.Spawn("draugr", distance: Chance.Range(4f, 7f), hpFactor: 10);
            }

            ground.Play(2);
            // Given only after two seconds of play, so the pictures fall 0.25 and 0.75 s after the
            // weapon arrives. Of each line, the highest level is shown.
            ProvingGround.Give(line.MaxBy(weapon => weapon.level)!.name);
            ground.Play(BriefMoment);
            stage.Shot($"{line.Key}_1");
            ground.Play(2 * BriefMoment);
            stage.Shot($"{line.Key}_2");
        }
    }

    private static void ShowLastLevel(GalleryStage stage)
    {
        var bot = new Bot(stage.Game) { Stepped = StatsController.ResetHealth };
        new Loadout(Rarity: 3, ItemLevel: 30, PlayerLevel: 20).Give(seed: 1);
        bot.Start(LevelController.LevelCount);
        // The seconds must ascend, since they are all reached within one run. A pause delays the
        // picture until play goes on.
        foreach (var second in (int[])[20, 115, 230, 275, 390, 420, 540, 570, 578, 590])
        {
            bot.PlayUntil(() => GameController.RunSeconds.Value >= second && !GameController.IsPaused);
            stage.Shot($"{second:000}");
        }
    }

    private static void ShowBosses(GalleryStage stage)
    {
        foreach (var boss in EnemyConfigController.bossConfigs.Values.ToList())
        {
            var (ground, name) = (new ProvingGround(stage.Game), IdController.GetName(boss.Id)!);
            ground.CallBoss(name);
            var (clock, shots) = (0f, 0);
            // The filter is lazy and reads clock as the loop moves it, so attacks already passed
            // are skipped. With starts at 3, 3.5 and 6, the pictures fall at 3.8 and 6.8. Making a
            // list of it first would test every attack against 0.
            foreach (var attack in boss.Actions.Where(action => action.SpawnId != 0 && action.StartTime > clock))
            {
                ground.Play(attack.StartTime + AttackUnfolds - clock);
                clock = attack.StartTime + AttackUnfolds;
                stage.Shot($"{name.Replace("boss_", "")}_{++shots}");
            }
        }
    }
}
