// The fault tools: kills at random moments over the game's writes, a real full disk and files the
// game may not write, and one process's memory over many plays of the road.
//   kill-loop GAME_DLL [options]   see KillLoop
//   disk-faults GAME_DLL           see DiskFaults (Linux, as root)
//   memory [options]               see RoadMemory
//   walk KIND [options]            see WalkActions (the kill loop's own runs)
return args switch
{
    ["memory", .. var rest] => RoadMemory.Run(rest),
    ["kill-loop", .. var rest] => KillLoop.Run(rest),
    ["disk-faults", .. var rest] when OperatingSystem.IsLinux() => DiskFaults.Run(rest),
    ["walk", .. var rest] => WalkActions.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: Faults kill-loop GAME_DLL [--minutes M] [--kills N] [--workers W] [--seed S] [--only road|walks|KIND] | disk-faults GAME_DLL | memory [--rounds N] [--positions P,P]");
    return 2;
}
