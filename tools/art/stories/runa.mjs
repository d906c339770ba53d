/*
 * Draws polar scenes around a research station and exports them with the person's look, voice and
 * message. The station and the cake are built once at load and reused as fixed pieces; in the
 * aurora video the sky and lights take t while the station stays still.
 */
import { polarHut } from '../draw/buildings.mjs';
import { pendant, spotlight, table, wall, windowOnto } from '../draw/indoors.mjs';
import { aurora, ground, hills, moon, mountains, palettes, sky, sparks } from '../draw/outdoors.mjs';
import { CREAM, LAMP, at, circle, ellipse, glow, line, rect, shape, times } from '../draw/svg.mjs';
import { mug, prop, shadow } from '../draw/things.mjs';

const { polar } = palettes;

/**
 * Peaks scale with the horizon, so the photo at 580 gets mountains of about 151 and the backdrop
 * at 1100 gets 286. The ground comes last and covers the feet of both ranges.
 */
const ice = (y, bottom) => [mountains(y, y * 0.26, polar.far, '#e6f4ff'), hills(y, 50, polar.near), ground(y, polar.water, bottom)];
const station = [
  ice(580, 810),
  polarHut(830, 640, 0.7, '#f08a3c'),
  polarHut(400, 710, 1.25, '#d9404f'),
  times(4, i => at(680 + i * 100, 700 + i * 26, 0.7 + i * 0.12, line('M0 0V-80', '#27386b', 5), shape('M0 -80l44 14l-44 16Z', '#d9404f'))),
];
/**
 * A corner radius of 140 on a 280 square gives a circle, so size and radius must change together.
 * The horizon at 360 lies below the pane, which ends at 350, so sky alone fills it.
 */
const porthole = x => windowOnto(x, 70, 280, 280, [sky(polar, 360), aurora(240)], { colour: '#9fb4d0', rx: 140, bars: false });

/**
 * The blobs of cream follow the curved front rim: the outer ones sit at -132 - 9 * 2.6 = -155.4,
 * the middle one lower at -132. Glow, candle and flame share x = -60.
 */
const cake = at(
  500,
  700,
  1,
  shadow(0, 16, 560),
  ellipse(0, 0, 260, 46, '#dfe8f7'),
  shape('M-180 -170V-14a180 36 0 0 0 360 0V-170Z', '#d99a5c'),
  line('M-176 -70a180 36 0 0 0 352 0', CREAM, 14),
  ellipse(0, -170, 182, 42, '#fff8ec'),
  times(7, i => circle(-153 + i * 51, -132 - (i - 3) ** 2 * 2.6, 28, '#fff8ec')),
  glow(-60, -330, 260, LAMP, 0.8),
  rect(-70, -300, 20, 126, '#7fb2ff', { rx: 6 }),
  shape('M-60 -366Q-30 -312 -60 -304Q-90 -312 -60 -366Z', '#ffc040'),
  prop('strawberry', 56, -156, 150),
);

export default {
  person: {
    outfit: 'Sweater',
    build: 0.93,
    cloth: '#f0645a',
    skin: '#ffe2d0',
    hair: 'MediumBangsFilled',
    hairColour: '#dfb268',
    glasses: 'GlassRound',
    lips: '#b8445c',
    mood: 'sly',
  },
  backdrop: t => [
    sky(polar, 1100, t, 130),
    aurora(620, t),
    ice(1100, 1920),
    polarHut(980, 1130, 0.6, '#d9404f'),
    sparks(200, 1500, '#ffffff', t),
  ],
  photos: {
    station: () => [sky(polar, 580, 0, 160), moon(860, 150, 48), station, sparks(0, 800, '#ffffff')],
    // The pot and its rim follow the seedling to hide its base, and both are centred on 600 under
    // the lamp.
    plant: () => [
      wall(580, '#3a3f7a'),
      porthole(60),
      table(580, '#6a6a9a'),
      spotlight(600, 150, 700, 330, '#ff7ad0'),
      pendant(600, 150, '#c9c4dd', '#ff7ad0'),
      shadow(600, 710, 280),
      prop('seedling', 600, 590, 290),
      shape('M490 560H710L680 710H520Z', '#c9683f'),
      rect(474, 536, 252, 52, '#e0804f', { rx: 10 }),
    ],
    cake: () => [wall(520, '#2f4a7a'), porthole(720), table(520), cake, mug(900, 700, 1, '#f0645a')],
  },
  videos: {
    aurora: { draw: t => [sky(polar, 580, t, 160), aurora(310, t), station] },
  },
  voice: { en: 'slt', pitch: 0.92, ruPitch: 1.5 },
  messages: {
    wind: {
      en: 'Minus sixty-one outside. Five suspects inside. You are the only one I trust, and you are very far away.',
      ru: 'Снаружи минус шестьдесят один. Внутри пятеро подозреваемых. Доверяю только тебе, а ты очень далеко.',
    },
  },
};
