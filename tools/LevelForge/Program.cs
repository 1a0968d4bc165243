Console.Error.WriteLine("LevelForge: not built yet");
return 1;
