System.Console.WriteLine("Miravendol");
