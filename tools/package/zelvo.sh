#!/bin/sh
# Starts the installed game; its settings and data live in the user's XDG folders, never beside the program.
exec /opt/zelvo/Zelvo "$@"
