#!/bin/sh
# Each prison level in the window at 1280 x 720, frame pacing off, played from the Play button on:
# one stats line per level (median and p99 frame time, managed bytes per frame after the warm-up).
# With --autoplay the bot plays each level, so fights, kills and lifts are measured too. Every level
# starts from a fresh data folder of its own, so the player's saves are never touched.
# Run it under xvfb-run for the software renderer:
#   xvfb-run -a -s "-screen 0 1280x720x24" bench/campaign-levels.sh [FRAMES] [EXTRA GAME OPTIONS...]
set -e
frames=${1:-1200}
[ $# -gt 0 ] && shift
script=$(mktemp)
printf 'at 0.5 tap StartGame\n' > "$script"
# The bot presses Play itself; without it the script does.
pressing="--script $script"
case " $* " in
  *" --autoplay "*) pressing="" ;;
esac
dotnet build -c Release src/Game.App > /dev/null
data=$(mktemp -d)
for level in 0 1 2 3 4 5 6 7 8 9 10 11; do
  line=$(dotnet run -c Release --no-build --project src/Game.App -- --scene Game_Play --level "$level" \
    --data-dir "$data/$level" $pressing --offline --frames "$frames" --stats "$@" 2>&1 | grep '^stats')
  echo "level=$level $line"
done
rm -rf "$script" "$data"
