Console.WriteLine("Orvo");
