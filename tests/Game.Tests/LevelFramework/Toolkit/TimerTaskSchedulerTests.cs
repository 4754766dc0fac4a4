/*
 * Drives a TimerTaskScheduler by hand: it reads its time from the now field through a lambda, so
 * setting now and then calling TickTimerTask makes one tick at a chosen moment. xUnit builds a new
 * class instance for each test, so the clock starts at 0 every time.
 */
namespace Game.Tests.LevelFramework.Toolkit;

public class TimerTaskSchedulerTests
{
    private double now;
    private TimerTaskScheduler NewScheduler() => new(() => now);

    [Fact]
    public void A_task_made_with_no_delay_runs_on_the_second_tick_even_from_inside_a_task()
    {
        var s = NewScheduler();
        var runs = new List<string>();
        s.CreateTimerTask(0, (_, _) =>
        {
            runs.Add("outer");
            // Created during the 0.02 tick, the inner task must wait for the 0.03 tick instead of
            // running within the one that made it.
            s.CreateTimerTask(0, (_, _) => runs.Add("inner"), null, false, 0);
        }, null, false, 0);
        now = 0.01; s.TickTimerTask();
        Assert.Empty(runs);
        now = 0.02; s.TickTimerTask();
        Assert.Equal(new[] { "outer" }, runs);
        now = 0.03; s.TickTimerTask();
        Assert.Equal(new[] { "outer", "inner" }, runs);
        now = 1; s.TickTimerTask();
        Assert.Equal(2, runs.Count);
        Assert.Equal(0, s.Count);
    }

    [Fact]
    public void A_repeating_task_with_no_repeat_time_runs_once_a_tick_even_after_a_stall()
    {
        var s = NewScheduler();
        int runs = 0;
        s.CreateTimerTask(0.1, (_, _) => runs++, null, true, 0);
        s.TickTimerTask();
        now = 0.2; s.TickTimerTask();
        // The gap of 1.0 s is ten delays of 0.1 s long, yet it adds one run and no catch-up, so
        // the total is 2.
        now = 1.2; s.TickTimerTask();
        Assert.Equal(2, runs);
    }

    [Fact]
    public void Stopping_is_ignored_for_unknown_finished_and_not_yet_scheduled_ids_and_a_self_stopped_task_runs_no_more()
    {
        var s = NewScheduler();
        int runs = 0, args = 0;
        // The first run reads 10 and stores 11; the second reads 11, stores 12 and stops the task.
        // So args ends at 11, and the later ticks add no run.
        int id = s.CreateTimerTask(0, (tid, a) => { runs++; args = (int)a!; s.Find(tid)!.Args = args + 1; if (runs == 2) s.StopTask(tid); }, 10, true, 0);
        s.StopTask(id);   // still waiting to enter: ignored
        s.StopTask(999);
        s.TickTimerTask();
        for (int i = 1; i <= 5; i++) { now = i; s.TickTimerTask(); }
        Assert.Equal(2, runs);
        Assert.Equal(11, args);
        int once = s.CreateTimerTask(0, (_, _) => { }, null, false, 0);
        // Three ticks are enough for the task to enter, run and be dropped, so the stop below
        // meets a finished id.
        now = 10; s.TickTimerTask(); now = 11; s.TickTimerTask(); now = 12; s.TickTimerTask();
        s.StopTask(once);
        Assert.Null(s.Find(once));
    }

    [Fact]
    public void The_one_shot_form_runs_due_tasks_newest_first_from_the_tick_they_are_due_and_only_once()
    {
        var s = new TimerTaskScheduler(() => now) { NewestFirst = true };
        var runs = new List<string>();
        s.CreateTimerTask(1, (_, a) => runs.Add((string)a!), "first", false, 0);
        s.CreateTimerTask(1, (_, a) => runs.Add((string)a!), "second", false, 0);
        s.CreateTimerTask(2, (_, a) => runs.Add((string)a!), "later", false, 0);
        now = 0.99; s.TickTimerTask();
        Assert.Empty(runs);
        // A task is due when the clock equals its time exactly, not only once it has passed.
        now = 1; s.TickTimerTask();
        Assert.Equal(new[] { "second", "first" }, runs);
        // The second tick at the same time shows that a finished one-shot task is not run again.
        now = 5; s.TickTimerTask(); s.TickTimerTask();
        Assert.Equal(new[] { "second", "first", "later" }, runs);
        Assert.Equal(0, s.Count);
    }
}
