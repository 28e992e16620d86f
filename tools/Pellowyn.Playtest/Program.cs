using System.Text;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Benchmarks;
using Pellowyn.Playtest.Commands;
using Pellowyn.Playtest.Hosting;

Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
try
{
    if (args is ["bench"])
    {
        Benchmark.Run(Console.Out);
        return 0;
    }

    using var game = new HeadlessGame(Arguments.Parse(args, new HostOptions { LogEcho = Console.Error }));
    game.Game.CheckMedia();
    var interpreter = new CommandInterpreter(game);
    while (Console.ReadLine() is { } line)
    {
        Console.WriteLine(interpreter.Execute(line));
    }

    return 0;
}
catch (Exception exception) when (PlaytestException.IsRefusal(exception))
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
