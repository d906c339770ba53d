/*
 * Describes a fortune teller and draws her parlour and the fair around it. Scenes are functions
 * answering SVG pieces in painting order: cloth and sky first, then the table or ground, then what
 * stands on it. The backdrop and one date background share the fair; the backdrop passes t on to
 * the wheel and the lights, the background holds it at 0.
 */
import { bigWheel, gondola, marquee } from '../draw/buildings.mjs';
import { BRASS, drapes, spotlight, table, valance, wall } from '../draw/indoors.mjs';
import { bunting, cobbles, ground, hills, moon, palettes, railing, sky, sparks, stringLights } from '../draw/outdoors.mjs';
import { CREAM, INK, circle, glow, line, rect, times } from '../draw/svg.mjs';
import { candle, chart, coin, standing, twinkle } from '../draw/things.mjs';

const { emerald } = palettes;
const [VELVET, CLOTH, RED] = ['#17795f', '#5e2a66', '#d9405c'];

/**
 * The wheel's foot is at 1220, below the edge of the cobbles at 1200, so the cobbles must come
 * after it to bury it. The marquees then stand in front of both.
 */
const fair = t => [
  sky(emerald, 1200, t, 110),
  hills(1200, 130, emerald.far),
  bigWheel(880, 1220, 1, t),
  cobbles(1200, '#1c5448'),
  marquee(110, 1260, 1.3, RED),
  marquee(960, 1330, 0.95, '#7c5cff'),
];

/**
 * The chain's curve is lowest at about 472, 597, halfway to its control point, and the twinkle
 * hangs just there as a pendant.
 */
export default {
  person: {
    outfit: 'Dress',
    build: 0.85,
    dye: '#8a3a9a',
    skin: '#dba47c',
    hair: 'BangsFilled',
    hairColour: '#2c2044',
    lips: '#a31c45',
    earring: '#ffc857',
    mood: 'wink',
    detail: [line('M384 530Q470 660 566 540', '#ffc857', 8), twinkle(474, 610, 30, '#ffc857')],
  },
  backdrop: t => [fair(t), stringLights(270, 80, t)],
  photos: {
    // The drapes reach 580 and the table starts at 560, so the table has to come later to hide
    // their hems. The glow precedes the ball to shine from behind it.
    parlour: () => [
      drapes(0, 1080, 580, VELVET),
      valance(CLOTH),
      table(560, CLOTH),
      glow(540, 440, 480, '#c9a0ff', 0.8),
      standing('crystal-ball', 540, 690, 440),
      candle(170, 660, 280),
      standing('teacup-without-handle', 890, 720, 200),
      sparks(120, 560),
    ],
    // Charts are drawn around their own centre. A bar starts at 78 minus its height, so all stand
    // on 78: the one of 150 starts at -72. The drapes come last, to close in both sides.
    charts: () => [
      wall(600, '#3f5a5e'),
      table(600),
      chart(380, 190, -4, line('M-100 74C-30 74 -30 -66 4 -66S40 74 108 74', RED, 7)),
      chart(
        700,
        220,
        5,
        [50, 90, 70, 130, 150].map((height, i) => rect(-94 + i * 42, 78 - height, 30, height, VELVET)),
      ),
      chart(400, 450, 3, line('M-96 56L-50 10L-10 30L40 -36L104 -66', '#7c5cff', 7)),
      standing('abacus', 700, 730, 330),
      drapes(-20, 216, 850, VELVET),
      drapes(900, 216, 850, VELVET),
    ],
    coin: () => [
      drapes(0, 1080, 520, VELVET),
      table(500, CLOTH),
      spotlight(540, -40, 670, 360),
      coin(530, 670, 180),
      twinkle(660, 350, 46),
      twinkle(380, 420, 22),
      sparks(60, 520),
    ],
  },
  paid: true,
  dates: {
    fair: {
      backgrounds: {
        fairground: () => [
          fair(0),
          moon(170, 620, 54),
          bunting(130, 100, [RED, CREAM, '#ffc857', '#7c5cff']),
          stringLights(330, 80),
          sparks(900, 1600),
        ],
        // The view from a cabin of the wheel: the tents far below are drawn at 0.3 and alternate
        // between 1400 and 1440, while the posts, valance and railing frame the picture in front.
        // The red floor begins at 1680 and covers the railing's foot at 1700, so it has to follow
        // it.
        wheel: () => [
          sky(emerald, 1300, 0, 280),
          moon(860, 480, 80),
          hills(1300, 110, emerald.far),
          ground(1300, emerald.water),
          sparks(1290, 1480, undefined, 0, 80),
          [130, 330, 760, 950].map((x, i) => marquee(x, 1400 + (i % 2) * 40, 0.3, RED)),
          line('M-60 1020Q120 900 300 1500', BRASS, 8),
          gondola(110, 990, 2.4, '#ffc857'),
          line('M36 100V1600M1044 100V1600', BRASS, 20),
          valance(RED),
          railing(1700, 170, BRASS),
          rect(0, 1680, 1080, 240, '#a82c48'),
          times(9, i => circle(60 + i * 120, 1740, 14, '#ffeab0', { stroke: INK, strokeWidth: 3 })),
        ],
      },
    },
  },
};
