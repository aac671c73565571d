return Qmr.Desktop.DesktopPlayer.Play(Path.Combine(AppContext.BaseDirectory, "Data"));
