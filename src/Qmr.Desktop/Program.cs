var data = Path.Combine(AppContext.BaseDirectory, "Data");
if (Qmr.Desktop.PlayerHelp.IsAsked(args))
{
    Console.Write(Qmr.Desktop.PlayerHelp.Describe(data));
    return 0;
}
return Qmr.Desktop.DesktopPlayer.Play(data);
