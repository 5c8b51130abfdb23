Console.WriteLine("Zavrin");
