/*
 * Runs the timed runs the filter names, then the benchmark classes, and exits with 1 if a timed
 * run failed.
 */
using Bench;
using BenchmarkDotNet.Running;

var filter = new BenchFilter(args);
var failed = false;
if (filter.Picks(GrassLevelPlaythrough.FullName))
    failed = !GrassLevelPlaythrough.Run();
// The |= still runs this after an earlier failure.
if (filter.Picks(IceLevelPlaythrough.FullName))
    failed |= !IceLevelPlaythrough.Run();
if (filter.Picks(WashingLevelPlaythrough.FullName))
    failed |= !WashingLevelPlaythrough.Run();
if (filter.Picks(TrashLevelPlaythrough.FullName))
    failed |= !TrashLevelPlaythrough.Run();
if (filter.Picks(CompanyViewRun.FullName))
    failed |= !CompanyViewRun.Run();
if (filter.Picks(MaskSaveRun.FullName))
    failed |= !MaskSaveRun.Run();
// Skipped when the filter matches timed runs alone.
if (filter.PicksAnyBenchmark(typeof(Program).Assembly))
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return failed ? 1 : 0;
