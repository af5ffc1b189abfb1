using System.Globalization;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tests.Career;
using Orvo.Game.Tutorial.Battle;
using static Orvo.Game.Tutorial.Battle.GamePlayTutorial;

namespace Orvo.Game.Tests.Tutorial;

/// Every shipped lesson step, stage by stage, done as a newcomer does it: the offered piece dragged from
/// its slot onto the ring, the pointed control tapped. Each lesson must let the player through to the battle.
public sealed class LessonPointerTests
{
    static int StepsOf(int stage, int wave) =>
        BattleTutorialScript.Entries().Where(e => CheckTutorial(e, stage, wave))
            .Sum(e => e.TutorialType == TutorialType.DragHand ? e.DragHandSteps.Count : 1);

    public static TheoryData<int> StagesWithLessons => [.. BattleTutorialScript.Entries().Select(e => e.Stage).Distinct()];

    [Theory]
    [MemberData(nameof(StagesWithLessons))]
    public void Every_lesson_step_of_the_stage_can_be_done_with_the_pointer(int stage)
    {
        using var scene = new BattleScene(stage.ToString(CultureInfo.InvariantCulture));
        var pointer = new Pointer(() => scene.Host);
        var follower = new LessonFollower(pointer, () => scene.Host);
        var driver = scene.Driver;
        for (int wave = 0; wave < driver.TotalWave && StepsOf(stage, wave) > 0; wave++)
        {
            scene.RunUntil(() => driver.State == GameState.Prepare && driver.WaveIndex == wave, maxFrames: 60 * 120);
            int followed = 0;
            // A lesson that ends in the Start step leaves the prepare phase; any other leaves the shop free. A step
            // the pointer cannot finish shows again and again.
            scene.RunUntil(() =>
            {
                if (follower.TryFollow() && ++followed > StepsOf(stage, wave))
                    throw new InvalidOperationException($"Wave {wave}'s lesson still shows {follower.Showing} after {followed - 1} steps were done");
                return driver.State != GameState.Prepare || (followed > 0 && !LessonFollower.IsHolding && follower.Showing == "");
            }, maxFrames: 60 * 30, what: $"wave {wave}'s lesson to let the player go");
            Assert.Equal(StepsOf(stage, wave), followed);
            if (driver.State == GameState.Prepare)
                pointer.Tap(Pointer.FindButton(driver.UIPanelUnitChoice!.SceneObject, "BtnPlay")!);
        }
        Assert.Empty(scene.Errors);
    }
}
