using Zoravi.Engine;

// Usage: Zoravi.StoreWriter <folder> <key>
// Opens the store in <folder>, prints "start <value>", then raises <key> by one per write forever,
// printing "done <value>" after each write returns. The test kills it at random moments and checks
// the store against the last line it saw. Store warnings go to stderr, which the test expects empty.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Zoravi.StoreWriter <folder> <key>");
    return 2;
}

var log = new DiagnosticLog(entry =>
{
    if (entry.Level != LogLevel.Info) Console.Error.WriteLine(entry.Message);
});
var store = new FileStore(log, args[0]);
var key = args[1];
var value = store.GetInt(key);
var stdout = Console.Out;
stdout.WriteLine($"start {value}");
stdout.Flush();
while (true)
{
    value++;
    store.SetInt(key, value);
    stdout.WriteLine($"done {value}");
    stdout.Flush();
}
