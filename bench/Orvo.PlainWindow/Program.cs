// Runs the one-frame window alone, as its own process.
Orvo.Bench.Replay.PlainWindow.OpenAndDrawOneFrame();
