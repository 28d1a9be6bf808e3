using Engine.Diagnostics;
using Engine.Persistence;

// Writes preferences as fast as it can until it is killed, printing each save that returned, so a test
// can check that a kill at any moment leaves a readable store holding every confirmed save.
string folder = args[0];
using var log = new EngineLog(null, null);
var store = new PreferencesStore(folder, log);
int start = store.GetInt("counter");
string padding = new('x', 2000);
for (int i = start + 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetString("echo", $"{i}:{padding}");
    store.SetFloat("half", i / 2f);
    if (store.Save())
    {
        Console.Out.WriteLine(i);
        Console.Out.Flush();
    }
}
