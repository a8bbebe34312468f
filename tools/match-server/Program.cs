using Velmora.Matches;

// A stand-in for the game's web API, for playing and testing on this machine only.
string address = "";
var options = MatchServerOptions.Parse(args) with
{
    // The browser that would show the code is not there, so the way to the code is printed instead.
    SignInStarted = ticket => Console.WriteLine($"Giriş başladı; kodu: {address}/test/code?ticket={ticket}"),
};
await using var app = MatchHost.Build(new MatchServer(options, TimeProvider.System), options.Port);
await app.StartAsync();
address = app.Urls.First();
Console.WriteLine($"Maç sunucusu {string.Join(", ", app.Urls)} adresinde.");
await app.WaitForShutdownAsync();
