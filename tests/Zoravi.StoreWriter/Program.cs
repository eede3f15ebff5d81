using Zoravi.Engine;

// Usage: Zoravi.StoreWriter <folder> <key> [<keys in one batch>]
// Opens the store in <folder>, prints "start <value>", then raises <key> by one per write forever,
// printing "done <value>" after each write returns. With a batch size n, each write is one batch
// that sets <key>0 .. <key>(n-1) all to the new value. The test kills it at random moments and
// checks the store against the last line it saw. Store warnings go to stderr, which the test expects empty.
if (args.Length is not (2 or 3) || (args.Length == 3 && !int.TryParse(args[2], out _)))
{
    Console.Error.WriteLine("usage: Zoravi.StoreWriter <folder> <key> [<keys in one batch>]");
    return 2;
}

var log = new DiagnosticLog(entry =>
{
    if (entry.Level != LogLevel.Info) Console.Error.WriteLine(entry.Message);
});
var store = new FileStore(log, args[0]);
var key = args[1];
var batch = args.Length == 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0;
var value = store.GetInt(batch == 0 ? key : key + "0");
var stdout = Console.Out;
stdout.WriteLine($"start {value}");
stdout.Flush();
var entries = new (string Key, int Value)[batch];
while (true)
{
    value++;
    if (batch == 0) store.SetInt(key, value);
    else
    {
        for (var i = 0; i < batch; i++) entries[i] = (key + i, value);
        store.SetInts(entries);
    }
    stdout.WriteLine($"done {value}");
    stdout.Flush();
}
