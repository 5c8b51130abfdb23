#!/usr/bin/env bash
# Start-up times of two builds of the app, measured by turns so that a change in the machine's load hits both.
#
#   tools/startup-by-turns.sh BEFORE_FOLDER AFTER_FOLDER [PAIRS]
#
# A folder is a build's output holding the Zavrin.Shots executable (or, for a build from before the runs moved to
# tools/, the Zavrin executable), e.g. tools/Zavrin.Shots/bin/Release/net10.0 of a Release
# build. Each pair runs the smoke run of both builds, once from an empty data folder and once with the content
# already on the machine (a data folder each build filled in a warm-up run), the order of the two builds swapped
# from one pair to the next. Printed: the median of "First frame drawn after", "Login drawn after" and the whole
# process's wall time of each build, and the median of the pair-by-pair ratios after/before.
set -euo pipefail

if [ $# -lt 2 ]; then
  sed -n '2,10p' "$0"
  exit 2
fi
before=$(cd "$1" && pwd)
after=$(cd "$2" && pwd)
pairs=${3:-5}
# The executable that takes --smoke in a build's folder.
smoker() {
  if [ -x "$1/Zavrin.Shots" ]; then echo "$1/Zavrin.Shots"; else echo "$1/Zavrin"; fi
}
for build in "$before" "$after"; do
  [ -x "$(smoker "$build")" ] || { echo "No Zavrin.Shots or Zavrin executable in $build" >&2; exit 2; }
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One smoke run: prints "first-frame-ms login-ms wall-ms", or "fail" when it did not reach Login.
run() {
  local build=$1 data=$2 out
  local start end
  start=$(date +%s%N)
  out=$(ZAVRIN_DATA_DIR="$data" timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" \
        "$(smoker "$build")" --smoke "$work/shot.png" 2>&1) || true
  end=$(date +%s%N)
  local first login
  first=$(sed -n 's/^First frame drawn after \([0-9]*\) ms.*/\1/p' <<<"$out" | head -1)
  login=$(sed -n 's/^Login drawn after \([0-9]*\) ms.*/\1/p' <<<"$out" | head -1)
  if [ -z "$login" ]; then
    echo fail
  else
    echo "${first:-0} $login $(( (end - start) / 1000000 ))"
  fi
}

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else printf "%g\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# A data folder per build with its content already there.
for side in before after; do
  build=$before; [ $side = after ] && build=$after
  mkdir -p "$work/warm-$side"
  echo "warm-up: $side" >&2
  run "$build" "$work/warm-$side" >/dev/null
done

for ((i = 1; i <= pairs; i++)); do
  order="before after"; [ $((i % 2)) = 0 ] && order="after before"
  for side in $order; do
    build=$before; [ $side = after ] && build=$after
    empty=$(mktemp -d "$work/empty.XXXX")
    echo "$i $(run "$build" "$empty")" >>"$work/$side-empty"
    rm -rf "$empty"
    echo "$i $(run "$build" "$work/warm-$side")" >>"$work/$side-content"
    echo "pair $i of $pairs, $side (first frame, Login, whole process in ms): empty $(tail -1 "$work/$side-empty" | cut -d' ' -f2-), content $(tail -1 "$work/$side-content" | cut -d' ' -f2-)" >&2
  done
done

echo "| content | build | first frame (ms) | \"Login\" (ms) | whole process (ms) | failed runs |"
echo "| --- | --- | --- | --- | --- | --- |"
for kind in content empty; do
  label="on the machine"; [ $kind = empty ] && label="empty data folder"
  for side in before after; do
    file="$work/$side-$kind"
    ok=$(grep -v fail "$file" || true)
    echo "| $label | $side | $(awk '{print $2}' <<<"$ok" | median) | $(awk '{print $3}' <<<"$ok" | median) | $(awk '{print $4}' <<<"$ok" | median) | $(grep -c fail "$file" || true) |"
  done
done
echo
echo "| content | pairs | \"Login\" after/before (median of the pairs) | whole process after/before (median of the pairs) |"
echo "| --- | --- | --- | --- |"
for kind in content empty; do
  label="on the machine"; [ $kind = empty ] && label="empty data folder"
  ratios=$(join <(sort -k1,1 "$work/before-$kind") <(sort -k1,1 "$work/after-$kind") | awk '$2 != "fail" && $5 != "fail" { printf "%.3f %.3f\n", $6 / $3, $7 / $4 }')
  echo "| $label | $(wc -l <<<"$ratios" | tr -d ' ') | $(awk '{print $1}' <<<"$ratios" | median) | $(awk '{print $2}' <<<"$ratios" | median) |"
done
