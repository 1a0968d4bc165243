Console.WriteLine("Decant");
