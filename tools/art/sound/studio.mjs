// Plays scores on the synthesizer and brings every sound to a common loudness.
import { existsSync, writeFileSync } from 'node:fs';
import { ffmpeg, run, scratch } from '../lib/ffmpeg.mjs';
import { midiFile } from './midi.mjs';
import { beatsOf } from './notation.mjs';

const SOUND_FONT = process.env.SOUND_FONT ?? '/usr/share/sounds/sf3/MuseScore_General_Lite.sf3';
const LOUDNESS = -17;
const CEILING = -2;
/** What the loudness meter reads for a sound too short or too quiet to measure. */
const SILENT = -70;

/** The integrated loudness (LUFS) and the true peak (dBFS) of the source through the filters. */
async function measured(source, filters) {
  const log = await ffmpeg(['-i', source, '-af', `${filters},ebur128=peak=true:framelog=verbose`, '-f', 'null'], '-');
  return [/I:\s+(\S+) LUFS/, /Peak:\s+(\S+) dBFS/].map(pattern => Number(log.match(pattern)[1]));
}

/** One fixed gain: to the common loudness, or as near as the peak allows. A sound too short to have a loudness goes to its peak. */
export async function levelled(source, filters, ceiling = CEILING) {
  const [loudness, peak] = await measured(source, filters);
  const result = scratch('wav');
  await ffmpeg(['-i', source, '-af', `${filters},volume=${Math.min(LOUDNESS - loudness, ceiling - peak)}dB`, '-ar', 44100], result);
  return result;
}

/**
 * The filters, and after them, for a sound whose peaks stand too far above its loudness for one gain to bring it to the common
 * loudness, that gain and a limiter that holds the peaks under the ceiling. Limiting takes some loudness with it, so the gain
 * is raised by what was lost, and the limit lowered by what got past it between the samples, until both fit.
 */
async function limited(source, filters, ceiling = CEILING) {
  const [loudness, peak] = await measured(source, filters);
  let [gain, limit] = [LOUDNESS - loudness, ceiling];
  if (loudness <= SILENT || peak + gain <= ceiling) return filters;
  let chain;
  for (let round = 0; round < 6; round++) {
    chain = `${filters},volume=${gain.toFixed(2)}dB,alimiter=limit=${(10 ** (limit / 20)).toFixed(4)}:level=false:latency=true`;
    const [reached, top] = await measured(source, chain);
    if (Math.abs(reached - LOUDNESS) <= 0.1 && top <= ceiling) break;
    gain += LOUDNESS - reached;
    limit -= Math.max(0, top - ceiling);
  }
  return chain;
}

/** A loop is the second of two rounds, so it starts under the echo of its own end. */
function cut(score) {
  if (score.seconds) return `atrim=0:${score.seconds},afade=t=out:st=${score.seconds * 0.5}:d=${score.seconds * 0.5}`;
  const length = (beatsOf(score) * score.verses * 60) / score.tempo;
  return score.loop ? `atrim=${length}:${2 * length},asetpts=PTS-STARTPTS` : `atrim=0:${length + 2},afade=t=out:st=${length - 1}:d=3`;
}

/** Answers a WAV file of the score. */
export async function perform(score) {
  if (!existsSync(SOUND_FONT)) throw new Error(`There is no sound font at ${SOUND_FONT}; set SOUND_FONT.`);
  const [midi, take] = [scratch('mid'), scratch('wav')];
  writeFileSync(midi, midiFile(score, score.loop ? 2 : 1));
  await run('fluidsynth', [
    '-ni',
    '-g',
    0.6,
    '-r',
    44100,
    '-O',
    'float',
    '-o',
    'synth.dynamic-sample-loading=1',
    '-o',
    'synth.reverb.room-size=0.7',
    '-F',
    take,
    SOUND_FONT,
    midi,
  ]);
  return levelled(take, cut(score), score.ceiling);
}

export const encode = (source, file) => ffmpeg(['-i', source, '-c:a', 'libvorbis', '-q:a', 3], file);

/** Writes the sound limited, levelled and encoded. The encoder can lift a peak a little; then it goes again under a lower ceiling. */
export async function mastered(source, filters, file) {
  let ceiling = CEILING;
  for (let round = 0; round < 4; round++) {
    await encode(await levelled(source, await limited(source, filters, ceiling), ceiling), file);
    const [, peak] = await measured(file, 'anull');
    if (peak <= CEILING) return;
    ceiling -= peak - CEILING;
  }
  throw new Error(`${file} keeps peaking over ${CEILING} dBFS.`);
}

export const recording = score => async file => encode(await perform(score), file);
