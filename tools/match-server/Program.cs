using Velmora.Matches;

// A stand-in for the game's web API, for playing and testing on this machine only.
var options = MatchServerOptions.Parse(args);
await using var app = MatchHost.Build(new MatchServer(options, TimeProvider.System), options.Port);
await app.StartAsync();
Console.WriteLine($"Maç sunucusu {string.Join(", ", app.Urls)} adresinde.");
await app.WaitForShutdownAsync();
