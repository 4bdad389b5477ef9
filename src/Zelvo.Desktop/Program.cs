// Hands the arguments to DesktopApp.Run and returns its result.
return Zelvo.Desktop.App.DesktopApp.Run(args);
