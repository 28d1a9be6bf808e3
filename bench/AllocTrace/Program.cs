using System.Diagnostics;
using System.Globalization;
using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

// Runs a .NET program with the runtime's allocation sampling on from its start (at its highest rate it
// names most objects when allocations are rare, as a steady frame's should be, but it samples by type, so
// a frame benchmark's own byte count stays the judge), and prints every call stack that allocated from
// AFTER_MS on, once, with its objects, bytes and the first and last time.
// The sampling must be on from the start: only then does the runtime route every allocation through the
// path that reports it. Usage: AllocTrace AFTER_MS PROGRAM.dll [ARGS...]
double after = double.Parse(args[0], CultureInfo.InvariantCulture);
string file = Path.Combine(Path.GetTempPath(), $"alloctrace-{Environment.ProcessId}.nettrace");
var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
foreach (string a in args.Skip(1))
{
    start.ArgumentList.Add(a);
}
// GC, loader, JIT, types and the high-rate allocation samples.
start.Environment["DOTNET_EnableEventPipe"] = "1";
start.Environment["DOTNET_EventPipeConfig"] = "Microsoft-Windows-DotNETRuntime:0x280019:5";
start.Environment["DOTNET_EventPipeOutputPath"] = file;
start.Environment["DOTNET_EventPipeCircularMB"] = "1024";
using (Process game = Process.Start(start)!)
{
    game.WaitForExit();
}
string etlx = TraceLog.CreateFromEventPipeDataFile(file);
using var log = new TraceLog(etlx);
var typeNames = new Dictionary<ulong, string>();
var stacks = new Dictionary<string, (int Count, long Bytes, double First, double Last, string Types)>();
foreach (TraceEvent e in log.Events)
{
    if (e is GCBulkTypeTraceData bulk)
    {
        for (int i = 0; i < bulk.Count; i++)
        {
            typeNames[bulk.Values(i).TypeID] = bulk.Values(i).TypeName;
        }
        continue;
    }
    if (e is not GCSampledObjectAllocationTraceData a || e.TimeStampRelativeMSec < after)
    {
        continue;
    }
    var frames = new List<string>();
    for (TraceCallStack? s = e.CallStack(); s is not null && frames.Count < 16; s = s.Caller)
    {
        string name = s.CodeAddress.FullMethodName;
        if (!string.IsNullOrEmpty(name))
        {
            frames.Add(name);
        }
    }
    string key = string.Join("\n      ", frames);
    string type = typeNames.TryGetValue(a.TypeID, out string? n) ? n : a.TypeID.ToString("x", CultureInfo.InvariantCulture);
    double t = e.TimeStampRelativeMSec;
    stacks[key] = stacks.TryGetValue(key, out var v)
        ? (v.Count + a.ObjectCountForTypeSample, v.Bytes + a.TotalSizeForTypeSample, v.First, t, v.Types.Contains(type) ? v.Types : v.Types + " " + type)
        : (a.ObjectCountForTypeSample, a.TotalSizeForTypeSample, t, t, type);
}
foreach (var (key, v) in stacks.OrderBy(p => p.Value.First))
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{v.Count} objects {v.Bytes} B at {v.First:0} .. {v.Last:0} ms: {v.Types}\n      {key}"));
}
File.Delete(file);
File.Delete(etlx);
