System.Console.WriteLine("levels");
