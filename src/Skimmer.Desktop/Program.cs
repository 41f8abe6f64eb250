System.Console.WriteLine("Skimmer");
